using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Armory;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>
/// What Escape (pad B, pad Back) does on each screen and dialog of the menu scene, and where keyboard and pad
/// focus starts. A dialog closes first; a screen goes back one step; only the menu itself asks the quit
/// question, and Escape again closes it. The sign-up screen's own back ("Not now") is set where it is built.
/// </summary>
public static class MenuBack
{
    public static MenuRoutes Wire(MainMenuController c, GunSelection shop, GunSelectionHelper loadout, GameObject levels, GameObject weapons,
        GameObject extra, GameObject gunDisplay)
    {
        var routes = c.GameObject.AddComponent(new MenuRoutes
        {
            MainMenu = c.MainMenuButtons, Weapons = weapons, Loadout = loadout.GameObject, Shop = shop.GameObject, LevelSelect = levels,
            GunDisplay = gunDisplay, Selection = shop,
        });

        Back(c.MainMenuButtons, c.Exit);
        Back(c.ExitPanel, c.ExitNo);
        Back(c.SoundPanel, c.SoundClose);
        Back(weapons, () => Press(weapons, MenuPaths.WeaponsBack));
        Back(loadout.GameObject, loadout.BacktoGuNPanel);
        Back(shop.GameObject, routes.ShopBack);
        Back(shop.NotEnoughPanel, shop.CloseNotEnough);
        Back(levels, routes.LevelSelectBack);
        Back(extra, () => Press(extra, MenuPaths.ExtraBack));

        // The on-screen back buttons go the same way as Escape.
        Rewire(shop.GameObject, MenuPaths.ShopBack, routes.ShopBack);
        Rewire(levels, MenuPaths.LevelSelectBack, routes.LevelSelectBack);

        FocusFirst(c.MainMenuButtons, MenuPaths.Play);
        FocusFirst(c.ExitPanel, MenuPaths.ExitNo);
        FocusFirst(c.SoundPanel, MenuPaths.SoundNo);
        FocusFirst(shop.GameObject, MenuPaths.ShopSelect);
        FocusFirst(shop.GameObject, MenuPaths.ShopBuy);
        FocusFirst(shop.NotEnoughPanel, MenuPaths.NotEnoughOk);
        // Left and right browse the carousel; up, down and Tab move between its buttons.
        ArrowKeys(shop.GameObject, step =>
        {
            if (step < 0) shop.ShowPreviousGun();
            else shop.ShowNextGun();
        });
        return routes;
    }

    private static void Back(GameObject? screen, Action back)
    {
        if (screen is not null) OnBack(screen, back);
    }

    // Objects are named by their paths in the menu, so they are found from the screen's scene.
    private static void Press(GameObject screen, string button) => screen.Scene.Find(button)?.GetComponent<UiButton>()?.Click();

    private static void Rewire(GameObject screen, string button, Action action)
    {
        if (screen.Scene.Find(button)?.GetComponent<UiButton>() is not { } b) return;
        b.RemoveAllListeners();
        b.AddListener(action);
    }

    private static void FocusFirst(GameObject? screen, string element)
    {
        if (screen?.Scene.Find(element) is { } o) Widgets.FocusFirst(o);
    }
}
