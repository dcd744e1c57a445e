using DeadCount.Game.Preferences;
using DeadCount.Game.Level;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Tests.Frontend;

/// <summary>A new player with a keyboard and no mouse, from the start-up scene into level 1.</summary>
public class KeysOnlyJourneyTests
{
    [Fact]
    public void From_the_start_through_sign_up_menu_shop_loadout_and_level_select_into_level_1_with_keys_only()
    {
        using var h = DeadCountGame.CreateHarness();
        DeadCountGame.Boot(h.Runtime);
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the main menu after the splash").Step();

        // Sign-up: typing goes into the address field at once; down twice reaches "Not now".
        Assert.Equal(MenuPaths.SignUpScreen + "/Card/EmailInput", h.FocusedPath);
        h.Runtime.Input.Type("me");
        h.Step();
        Assert.Equal("me", h.Get<Engine.Interface.UiTextInput>(MenuPaths.SignUpScreen + "/Card/EmailInput").Text);
        h.PressKey(Key.Down).PressKey(Key.Down);
        Assert.Equal(MenuGame.NotNow, h.FocusedPath);
        h.PressKey(Key.Enter);
        Assert.False(h.IsShown(MenuPaths.SignUpScreen));

        // Menu: focus on Play; Enter opens the difficulty choice with Normal focused, the arrows go from one to the
        // next and Enter chooses; then the weapon panel, where right goes to the shop.
        Assert.Equal(MenuPaths.Play, h.FocusedPath);
        h.PressKey(Key.Enter);
        Assert.Equal(MenuPaths.DifficultyButton(Difficulty.Normal), h.FocusedPath);
        h.PressKey(Key.Right);
        Assert.Equal(MenuPaths.DifficultyButton(Difficulty.Hard), h.FocusedPath);
        h.PressKey(Key.Left).PressKey(Key.Left);
        Assert.Equal(MenuPaths.DifficultyButton(Difficulty.Easy), h.FocusedPath);
        h.PressKey(Key.Right).PressKey(Key.Enter);
        Assert.Equal(Difficulty.Normal, GameSettings.Of(h.Runtime).Game.Difficulty);
        Assert.True(GameSettings.Of(h.Runtime).Prompts.DifficultyChosen);
        Assert.Equal(MenuPaths.WeaponsLoadout, h.FocusedPath);
        h.PressKey(Key.Right).PressKey(Key.Space);
        Assert.True(h.IsShown(MenuPaths.Shop));

        // Shop: left and right browse the carousel; the focus follows buy and select.
        Assert.Equal(MenuPaths.Shop + "/Select", h.FocusedPath);
        h.PressKey(Key.Right);
        Assert.Equal(ShopGunName(h, 1), h.Text(MenuPaths.Shop + "/GunName"));
        Assert.Equal(MenuPaths.Shop + "/Buy", h.FocusedPath);
        h.PressKey(Key.Left);
        Assert.Equal(MenuPaths.Shop + "/Select", h.FocusedPath);
        h.PressKey(Key.Escape);
        Assert.True(h.IsShown(MenuPaths.Weapons));
        // Leaving the shop asks for an interstitial; once it can be closed, Escape closes it.
        CloseAdWithKeys(h);

        // Back on the weapon panel the focus is where it was; left goes to the loadout.
        Assert.Equal(MenuPaths.WeaponsShop, h.FocusedPath);
        h.PressKey(Key.Left).PressKey(Key.Enter);
        Assert.True(h.IsShown(MenuPaths.Loadout));
        Assert.Equal(MenuPaths.Loadout + "/Card0/SelectButton", h.FocusedPath);
        h.PressKey(Key.Enter);
        TabTo(h, MenuPaths.Loadout + "/Go");
        h.PressKey(Key.Enter);

        // Level select: level 1 first; Enter loads the level.
        Assert.True(h.IsShown(MenuPaths.LevelSelect));
        Assert.Equal(MenuPaths.LevelSelect + "/Grid/Level1", h.FocusedPath);
        h.PressKey(Key.Enter);
        h.StepUntil(() => h.Scene.Name == SceneNames.Gameplay, 5, "the gameplay scene after the loading panel").Step();
        Assert.Equal((1, 4), (h.Store.GetInt(Keys.Levels), h.Store.GetInt(Keys.EquipeItem)));

        // The controls card comes first, then the briefing's button starts play.
        Assert.Equal(GameplayPaths.ControlsCardOk, h.FocusedPath);
        h.PressKey(Key.Enter);
        Assert.False(h.IsShown(GameplayPaths.ControlsCard));
        h.StepUntil(() => h.FocusedPath == GameplayPaths.BriefingOk, 2, "the focus on the briefing's button");
        h.PressKey(Key.Enter);
        Assert.False(h.IsShown(GameplayPaths.Briefing));
        Assert.True(h.Runtime.Input.CursorLocked, "in play the mouse looks around");
    }

    [Fact]
    public void The_settings_screen_and_its_keys_page_work_with_keys_and_the_key_that_starts_a_binding_is_not_bound()
    {
        using var h = MenuGame.Boot();
        h.PressKey(Key.Up);
        Assert.Equal(MenuPaths.SettingsButton, h.FocusedPath);
        h.PressKey(Key.Enter);
        Assert.True(h.IsShown(MenuPaths.Settings));
        Assert.Equal(MenuPaths.Settings + "/TabControls", h.FocusedPath);
        h.PressKey(Key.Right).PressKey(Key.Enter);
        Assert.True(h.IsShown(MenuPaths.Settings + "/Bindings"));
        for (var i = 0; i < 5 && !(h.FocusedPath ?? "").Contains("/Bindings/", StringComparison.Ordinal); i++) h.PressKey(Key.Down);
        Assert.Contains("/Bindings/", h.FocusedPath);
        h.PressKey(Key.Enter);
        Assert.True(h.IsShown(MenuPaths.Settings + "/Capture"), "Enter on a slot waits for the control");
        var settings = Game.Preferences.GameSettings.Of(h.Runtime);
        Assert.Empty(settings.Bindings);
        h.PressKey(Key.K);
        Assert.False(h.IsShown(MenuPaths.Settings + "/Capture"));
        Assert.Single(settings.Bindings);
        h.PressKey(Key.Escape);
        Assert.False(h.IsShown(MenuPaths.Settings));
        Assert.Equal(MenuPaths.SettingsButton, h.FocusedPath);
    }

    private static string ShopGunName(GameHarness h, int position) => Game.Armory.GunCatalogue.All[position].ShopName;

    private static void CloseAdWithKeys(GameHarness h)
    {
        const string ad = Kits.Ads.AdLayer.CanvasName + "/FullScreen/" + Kits.Ads.InterstitialView.ObjectName;
        while (h.IsShown(ad))
        {
            h.StepUntil(() => h.IsShown(ad + "/Close"), 10, "the ad's close button").Step();
            Assert.Equal(ad + "/Close", h.FocusedPath);
            h.PressKey(Key.Escape);
        }
    }

    private static void TabTo(GameHarness h, string path)
    {
        for (var i = 0; i < 20 && h.FocusedPath != path; i++) h.PressKey(Key.Tab);
        Assert.Equal(path, h.FocusedPath);
    }
}
