/*
 * Each stop drives the harness to one menu screen and names the texts expected there. The helpers
 * build on one another: Menu sets the coins, boots the scene and dismisses the sign-up, Loadout
 * and Shop go on from Menu, and Levels goes on from Shop. Progress is set before the boot, and a
 * change to an early step therefore shifts every stop behind it.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tour;

/// <summary>The main menu scene's screens and panels, reached through its buttons as a player would.</summary>
public static class MenuTourStops
{
    private const string NotNow = MenuPaths.SignUpNotNow;

    /// <summary>
    /// The shotgun's expected price is read from the catalogue, so it follows a price change, while
    /// the coin texts are literals tied to the balances passed in: 0 coins plus the free 200 must
    /// read "200".
    /// </summary>
    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("menu-sign-up", h => h.Boot(SceneNames.MainMenu).StepSeconds(0.3), ["JOIN THE COUNT", "Not now"]),
        new("menu", h => Menu(h, coins: 1250), ["DEAD COUNT", "PLAY", "1250", "FREE COINS +200"]),
        new("menu-free-coins", h => Menu(h).Press(MenuPaths.FreeCoins).StepSeconds(0.3), ["+200 COINS ADDED", "200"]),
        // Keys or a pad show the focus: one press down from Play.
        new("menu-keyboard-focus", h => Menu(h).PressKey(Engine.Input.Key.Down), ["WATCH VIDEO +500"]),
        new("menu-sound", h => Menu(h).Press(MenuPaths.Sound).Step(), ["Turn the sound off?", "YES", "NO"]),
        new("menu-quit", h => Menu(h).Press(MenuPaths.Exit).Step(), ["Leave the dead uncounted?"]),
        // The first PLAY asks for the difficulty; the focus starts on Normal.
        new("difficulty", h => Menu(h).Press(MenuPaths.Play).Step().PressKey(Engine.Input.Key.Right).PressKey(Engine.Input.Key.Left),
            ["HOW HARD?", "EASY", "NORMAL", "HARD", "BACK"]),
        new("weapons", h => Menu(h).PressPlay(), ["WEAPONS", "LOADOUT", "SHOP"]),
        new("loadout", h => Loadout(h), ["LOADOUT", "MP5", "GRENADES", "HEALTH KITS", "BUY"]),
        new("loadout-selected", h => Loadout(h).Press(MenuPaths.Loadout + "/Card0/SelectButton").Press(MenuPaths.Loadout + "/Grenades/Buy").Step(),
            ["SELECTED", "Grenade purchased"]),
        new("shop", h => Shop(h).StepSeconds(1.5), ["ARMORY", "MP5", "CHARACTERISTICS", "SELECT"]),
        new("shop-shotgun", h => Shop(h).Press(MenuPaths.Shop + "/Right").StepSeconds(1.5), ["SHOTGUN", GunCatalogue.All[1].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), "BUY"]),
        new("shop-not-enough", h => Shop(h).Press(MenuPaths.Shop + "/Right").Press(MenuPaths.Shop + "/Buy").StepSeconds(0.5), ["Not enough coins"]),
        new("shop-extra", h => Shop(h).Press(MenuPaths.Shop + "/Right").Press(MenuPaths.Shop + "/Buy").StepSeconds(1.7), ["NEED MORE COINS?"]),
        new("level-select", h => Levels(h, unlocked: 3), ["SELECT LEVEL", "1", "4"]),
    ];

    /// <summary>The main menu as a player sees it after "Not now" on the sign-up screen.</summary>
    internal static GameHarness Menu(GameHarness h, int coins = 0)
    {
        PlayerProgress.Of(h.Runtime).Coins.SetBalance(coins);
        return h.Boot(SceneNames.MainMenu).Press(NotNow).Step();
    }

    private static GameHarness Loadout(GameHarness h) => Menu(h, coins: 340).PressPlay().Press(MenuPaths.WeaponsLoadout).Step();

    /// <summary>
    /// The 120 coins must stay below the shotgun's price, since two stops rely on Buy being
    /// refused: the message is looked for after 0.5 s and the extra panel after 1.7 s.
    /// </summary>
    private static GameHarness Shop(GameHarness h) => Menu(h, coins: 120).PressPlay().Press(MenuPaths.WeaponsShop).Step();

    /// <summary>
    /// Reaches the level select through the shop, by pressing Select on the weapon it opens with.
    /// CustomLevelTourStops continues from here to the Custom page.
    /// </summary>
    internal static GameHarness Levels(GameHarness h, int unlocked)
    {
        PlayerProgress.Of(h.Runtime).Unlocks.OpenUpTo(unlocked);
        return Shop(h).Press(MenuPaths.Shop + "/Select").Step();
    }
}
