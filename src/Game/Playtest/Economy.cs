using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Game.Ads;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Playtest;

/// <summary>
/// The economy check: the bot plays the twenty levels from a new store, a careful shopper spending between
/// them, and each level is printed with the coins before and after, what was bought and the time left. It
/// fails when a level is lost or the second gun is not bought by the third level, and ends with what each gun
/// costs in free-coin presses and rewarded videos.
/// </summary>
public static class Economy
{
    /// <summary>The level by which the first gun after the starter must be affordable.</summary>
    public const int SecondGunBy = 3;

    public static int Run(GameRuntime runtime, Action<string> print)
    {
        var progress = PlayerProgress.Of(runtime);
        Playtest.NewPlayer(progress);
        var shopper = new CarefulShopper(new GameHarness(runtime));
        var playtest = new Playtest(runtime);
        var problems = new List<string>();
        print("level | coins before | bought | coins after | time left");
        foreach (var row in LevelTable.All)
        {
            if (runtime.QuitRequested) break;
            var before = progress.Coins.Balance;
            var bought = shopper.ShopFor(row);
            if (row.Number == SecondGunBy && !progress.Guns.Owns(CarefulShopper.BuyingOrder[0].Position))
                problems.Add($"the {CarefulShopper.BuyingOrder[0].ShopName} is not affordable by level {SecondGunBy}");
            var result = playtest.Play(row.Number);
            if (result.InPlaySpent > 0) bought.Add(Line($"{result.InPlaySpent / PlayerGrenadePurchase.Price} grenades in play ({result.InPlaySpent})"));
            print(Line($"{row.Number} | {before} | {(bought.Count > 0 ? string.Join(", ", bought) : "-")} | {progress.Coins.Balance} | {(result.Won ? Line($"{result.TimeLimit - result.Seconds:0.0} s of {result.TimeLimit:0}") : "lost")}"));
            if (!result.Won) problems.Add(Line($"level {row.Number} was lost"));
        }
        foreach (var gun in CarefulShopper.BuyingOrder)
            print(Line($"{gun.ShopName}: {gun.Price} coins = {Count(Presses(gun.Price, MainMenuController.FreeCoinAmount), "free-coin press", "es")} or {Count(Presses(gun.Price, RewardedVideoReward.Coins), "rewarded video", "s")}"));
        foreach (var problem in problems) print("economy check failed: " + problem);
        if (problems.Count == 0) print("economy check passed");
        return problems.Count == 0 ? 0 : 1;
    }

    private static int Presses(int price, int perPress) => (price + perPress - 1) / perPress;

    private static string Count(int n, string what, string plural) => Line($"{n} {what}{(n == 1 ? "" : plural)}");

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
