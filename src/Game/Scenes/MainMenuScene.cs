using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Armory;
using DeadCount.Game.Content;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using DeadCount.Game.Music;
using DeadCount.Game.Online;
using DeadCount.Game.Preferences.Screen;
using DeadCount.Game.Progress;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Scenes;

/// <summary>
/// Builds the MainMenu scene: the graveyard behind the menu, the gun display, the menu controller and every
/// panel (menu, difficulty, weapons, loadout, shop, level select, coins, sign-up, questions, loading), wired together.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, SceneContext context)
    {
        var controllerObject = scene.CreateObject(MenuPaths.Controller);
        var c = controllerObject.AddComponent<MainMenuController>();
        var click = controllerObject.AddComponent<AudioSource>();
        click.Clip = Sounds.UiClick;
        click.PlayOnAwake = false;
        controllerObject.AddComponent<MenuMusic>();
        MenuSettings.Apply(context.Settings, c);

        MenuWorld.Build(scene);
        var display = GunDisplay.Build(scene);

        var canvas = Widgets.Canvas(scene, MenuPaths.Canvas);
        var menu = MainMenuPanel.Build(scene, canvas, c);
        var stats = KitWeaponStats.ForShop();
        var shop = ShopPanel.Build(scene, canvas, display, stats);
        var loadout = LoadoutPanel.Build(scene, canvas, c, stats);
        var levels = LevelSelectPanel.Build(scene, canvas, shop, c);
        CustomLevelsPanel.Build(scene, canvas, shop, levels);
        var weapons = WeaponsPanel.Build(scene, canvas, c, loadout.GameObject, shop.GameObject, display.Root);
        var difficulty = DifficultyPanel.Build(scene, canvas, c);
        var extra = ExtraPanel.Build(scene, canvas, c);
        var signUp = SignUpScreen.Build(scene, canvas, context, menu.Panel, menu.SignUpButton);
        // Let the graveyard show through around the sign-up card.
        signUp.GetComponent<UiImage>()!.Color = Palette.Dim;
        var freeCoins = MenuDialogs.BuildFreeCoinNotice(scene, canvas, c);
        var sound = MenuDialogs.BuildSoundPanel(scene, canvas, c);
        var exit = MenuDialogs.BuildExitPanel(scene, canvas, c);
        c.SettingsScreen = SettingsBack.Wire(SettingsScreenBuilder.Build(scene, canvas));
        var loading = LoadingPanel.Build(scene, SceneNames.MainMenu, SceneNames.Gameplay);
        var coins = controllerObject.AddComponent<CoinLabels>();
        foreach (var path in MenuPaths.CoinLabels) coins.Add(scene.Find(path)!.GetComponent<UiText>()!);

        // The controller shows the sign-up screen at start until sign-up is done; the menu waits dimmed beneath it.
        signUp.SetActive(false);
        c.LoginScreen = signUp;
        c.MainMenuButtons = menu.Panel;
        c.MainMenu = menu.Panel;
        c.LoginButton = menu.SignUpButton;
        c.GunPanel = weapons;
        c.DifficultyPanel = difficulty;
        c.Freecoin = freeCoins;
        c.SoundPanel = sound;
        c.ExitPanel = exit;
        c.LevelSelectionPanel = levels;
        c.Gunstore = shop.GameObject;

        shop.ExtraPanel = extra;
        shop.GunPanel = weapons;
        shop.LoadingScreen = loading;

        loadout.Gun3dObjectss = display.Root;
        loadout.ExtraPanel = extra;
        loadout.LevelSelectionPanel = levels;
        // Back from the loadout returns to the weapon panel it was opened from.
        loadout.MainMenuPanel = weapons;
        loadout.GunDetailStorePanel = shop.GameObject;

        // Escape, pad B and Back: dialogs close, screens go back one step, the menu itself asks to quit.
        MenuBack.Wire(c, shop, loadout, levels, weapons, extra, display.Root);
    }
}
