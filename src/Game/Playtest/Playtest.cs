using DeadCount.Engine.Hosting;
using DeadCount.Game.Armory;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Playtest;

/// <summary>
/// Plays levels one after another in a running game, as a new player would from the level select: the
/// store starts with only the first gun (the MP5 in hand); coins, grenades and the mission bonus carry over
/// from level to level. Each level is loaded, played by the bot until it is won or lost, and reported.
/// </summary>
public sealed class Playtest(GameRuntime runtime, float frameSeconds = HeadlessRunner.DefaultFrameSeconds)
{
    /// <summary>Seconds of play past a level's time limit after which the run is called off as lost.</summary>
    private const float Overtime = 10f;

    /// <summary>The keys a new player has on reaching the level select.</summary>
    public static void NewPlayer(PlayerProgress progress)
    {
        progress.Guns.Grant(GunCatalogue.Starter.Position);
        progress.Guns.Equip(GunCatalogue.Starter.Slot);
    }

    /// <summary>Two health kits and three grenades in stock, as far as the coins go, as a player would take into a level.</summary>
    public static void Stock(PlayerProgress progress)
    {
        while (progress.HealthKits.Count < 2 && progress.Coins.TrySpend(GunSelectionHelper.HealthKitPrice)) progress.HealthKits.Add();
        while (progress.Grenades.Count < 3 && progress.Coins.TrySpend(PlayerGrenadePurchase.Price)) progress.Grenades.Add();
    }

    public LevelResult Play(int level)
    {
        var progress = PlayerProgress.Of(runtime);
        // A custom level plays without touching the stored level, as from the Custom page.
        var custom = Level.Data.CustomLevelNumbers.IsCustom(level);
        GameServices.Of(runtime).CustomLevels.Playing = custom ? level : null;
        if (!custom) progress.Level.Select(level);
        var coinsBefore = progress.Coins.Balance;
        runtime.Time.TimeScale = 1f;
        runtime.Scenes.LoadNow(SceneNames.Gameplay);
        var bot = new PlaytestBot(runtime);
        var manager = runtime.Scenes.Find(GameplayPaths.LevelManager)!.GetComponent<LevelController>()!;
        var limit = PlayableLevels.Find(runtime, level) is { } row ? DifficultyFactors.LimitOf(row, Preferences.GameSettings.Of(runtime).Game.Difficulty) : 0f;
        var frames = (int)((limit + Overtime) / frameSeconds);
        var objectives = manager.GetComponent<WinCondition>()!;
        var counters = GameServices.Of(runtime).Counters;
        float? wonAt = null;
        for (var f = 0; f < frames && !runtime.QuitRequested; f++)
        {
            bot.Think();
            runtime.Step(frameSeconds);
            if (!objectives.Check) { wonAt = limit - manager.TimeLeft; break; }
            if (Shown(GameplayPaths.Fail)) break;
        }
        if (wonAt is not null) FinishCompletion(bot);
        var coins = progress.Coins.Balance - coinsBefore + bot.CoinsSpent;
        var seconds = wonAt ?? Math.Min(limit, limit - manager.TimeLeft);
        var keeper = manager.GetComponent<LevelRecordKeeper>();
        return new LevelResult(level, wonAt is not null, seconds, limit, counters.DeathCount, counters.HeadShots, coins,
            keeper?.LastStars ?? 0, keeper?.LastRun?.Accuracy ?? 0f, bot.CoinsSpent);
    }

    // The completion panel comes 3 s later and sets the mission bonus the next level pays; its ad is closed.
    private void FinishCompletion(PlaytestBot bot)
    {
        for (var f = 0; f < (int)(15f / frameSeconds) && !(Shown(GameplayPaths.Complete) && !AdOpen()); f++)
        {
            bot.Think();
            runtime.Step(frameSeconds);
        }
    }

    private bool AdOpen() => runtime.Scenes.Find(AdLayer.CanvasName)?.GetComponent<AdLayer>()?.FullScreenOpen == true;

    private bool Shown(string path) => runtime.Scenes.Find(path) is { ActiveInHierarchy: true };
}
