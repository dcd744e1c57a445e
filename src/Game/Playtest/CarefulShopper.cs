using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Playtest;

/// <summary>
/// Spends coins in the menu before a level as a careful player would, through the same screens and buttons:
/// the next gun (cheapest first) as soon as the coins cover it, the owned gun that deals the most damage a
/// second by the shop's characteristics in hand, and a grenade and a health kit before a hard level when the
/// coins left allow.
/// </summary>
public sealed class CarefulShopper(GameHarness h)
{
    /// <summary>Fewer seconds a kill than this makes a level hard.</summary>
    public const float HardSecondsPerKill = 12f;

    private static readonly IReadOnlyList<GunCharacteristics> Stats = KitWeaponStats.ForShop();

    private const string NotNow = MenuPaths.SignUpNotNow;

    private PlayerProgress Progress => PlayerProgress.Of(h.Runtime);

    /// <summary>The guns in the order a careful player buys them.</summary>
    public static IReadOnlyList<Gun> BuyingOrder { get; } = [.. GunCatalogue.All.Where(g => g != GunCatalogue.Starter).OrderBy(g => g.Price)];

    public static bool IsHard(LevelRow row) => row.TimeLimit / row.KillThreshold < HardSecondsPerKill;

    /// <summary>Shops for the level and leaves the menu at the level select; gives what was bought.</summary>
    public List<string> ShopFor(LevelRow row)
    {
        var bought = new List<string>();
        if (NextGun() is { } gun && Progress.Coins.Balance >= gun.Price)
        {
            Menu().Press(MenuPaths.WeaponsShop).Step();
            for (var i = 0; i < gun.Position; i++) h.Press(MenuPaths.Shop + "/Right").Step();
            h.Press(MenuPaths.Shop + "/Buy").Step();
            if (Progress.Guns.Owns(gun.Position)) bought.Add(Item(gun.ShopName, gun.Price));
        }
        Menu().Press(MenuPaths.WeaponsLoadout).Step();
        if (IsHard(row))
        {
            Buy(MenuPaths.Loadout + "/Grenades/Buy", Progress.Grenades, "grenade", GunSelectionHelper.GrenadePrice, bought);
            Buy(MenuPaths.Loadout + "/HealthKits/Buy", Progress.HealthKits, "health kit", GunSelectionHelper.HealthKitPrice, bought);
        }
        h.Press(MenuPaths.Loadout + "/Card" + Held().Position.ToString(CultureInfo.InvariantCulture) + "/SelectButton").Step();
        h.Press(MenuPaths.Loadout + "/Go").Step();
        return bought;
    }

    /// <summary>The cheapest gun not yet owned, if any.</summary>
    public Gun? NextGun() => BuyingOrder.FirstOrDefault(g => !Progress.Guns.Owns(g.Position));

    // The strongest gun owned, as the shop's bars show it.
    private Gun Held()
    {
        var held = GunCatalogue.Starter;
        foreach (var gun in GunCatalogue.All)
            if (Progress.Guns.Owns(gun.Position) && DamagePerSecond(gun) > DamagePerSecond(held)) held = gun;
        return held;
    }

    private static float DamagePerSecond(Gun gun) => Stats[gun.Position].Damage * Stats[gun.Position].ShotsPerSecond;

    private void Buy(string button, StoredCount count, string what, int price, List<string> bought)
    {
        if (Progress.Coins.Balance < price) return;
        var before = count.Count;
        h.Press(button).Step();
        if (count.Count > before) bought.Add(Item(what, price));
    }

    private GameHarness Menu()
    {
        h.Boot(SceneNames.MainMenu);
        CloseAds();
        if (h.IsShown(MenuPaths.SignUpScreen)) h.Press(NotNow).Step();
        return h.PressPlay();
    }

    // An ad the menu put up is closed as a player would, once its close button shows.
    private void CloseAds()
    {
        for (var ad = Ad(); ad is not null; ad = Ad())
        {
            var close = ad.Transform.Find("Close")?.GameObject;
            h.StepUntil(() => close is { ActiveInHierarchy: true }, 30, "the ad's close button");
            h.Press(close!.Path).Step();
        }
    }

    private GameObject? Ad() => h.Runtime.Scenes.Find(AdLayer.CanvasName)?.GetComponent<AdLayer>()?.OpenFullScreen;

    private static string Item(string name, int price) => string.Create(CultureInfo.InvariantCulture, $"{name} ({price})");
}
