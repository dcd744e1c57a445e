using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Frontend;

/// <summary>The whole game booted on its main menu scene, and the paths of the panels a test presses through.</summary>
internal static class MenuGame
{
    public const string NotNow = MenuPaths.SignUpScreen + "/Card/NotNowButton";

    public static GameHarness Boot(SaveStore? store = null, Settings? settings = null, bool signedUp = true, PlatformServices? platform = null)
    {
        var h = DeadCountGame.CreateHarness(store, settings, platform);
        if (signedUp) h.Store.SetInt(Keys.LoginScreen, 1);
        return h.Boot(SceneNames.MainMenu);
    }

    public static MainMenuController Controller(this GameHarness h) => h.Get<MainMenuController>(MenuPaths.Controller);

    /// <summary>Menu → Play → the weapon panel's shop button: the shop with its gun display.</summary>
    public static GameHarness OpenShop(this GameHarness h) => h.PressPlay().Press(MenuPaths.WeaponsShop).Step();

    public static GameHarness OpenLoadout(this GameHarness h) => h.PressPlay().Press(MenuPaths.WeaponsLoadout).Step();

    /// <summary>From the start-up scene to the menu, skipping sign-up, as a player on a first launch would.</summary>
    public static GameHarness StartToMenu(this GameHarness h)
    {
        DeadCountGame.Boot(h.Runtime);
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the main menu after the splash").Step();
        return h.Press(NotNow).Step();
    }

    /// <summary>An interstitial may cover the panels; a player closes it once its close button shows.</summary>
    public static GameHarness CloseAnyAd(this GameHarness h)
    {
        const string ad = AdLayer.CanvasName + "/FullScreen/" + InterstitialView.ObjectName;
        while (h.IsShown(ad))
        {
            h.StepUntil(() => h.CanPress(ad + "/Close"), 10, "the ad's close button");
            h.Press(ad + "/Close").Step();
        }
        return h;
    }
}
