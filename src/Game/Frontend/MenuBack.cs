using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Armory;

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
        var routes = c.GameObject.AddComponent<MenuRoutes>();
        routes.mainMenu = c.Main_Menu;
        routes.weapons = weapons;
        routes.loadout = loadout.GameObject;
        routes.shop = shop.GameObject;
        routes.levelSelect = levels;
        routes.gunDisplay = gunDisplay;
        routes.selection = shop;

        Back(c.Main_Menu, c.Exit);
        Back(c.ExitPanel, c.ExitNo);
        Back(c.Sound_Penal, c.SoundClose);
        Back(weapons, () => Press(weapons, "Back"));
        Back(loadout.GameObject, loadout.BacktoGuNPanel);
        Back(shop.GameObject, routes.ShopBack);
        Back(shop._notEnoughPanel, shop.exitNotEnough);
        Back(levels, routes.LevelSelectBack);
        Back(extra, () => Press(extra, "Card/Back"));

        // The on-screen back buttons go the same way as Escape.
        Rewire(shop.GameObject, "Back", routes.ShopBack);
        Rewire(levels, "Back", routes.LevelSelectBack);

        FocusFirst(c.Main_Menu, "Play");
        FocusFirst(c.ExitPanel, "Card/No");
        FocusFirst(c.Sound_Penal, "Card/No");
        FocusFirst(shop.GameObject, "Select");
        FocusFirst(shop.GameObject, "Buy");
        FocusFirst(shop._notEnoughPanel, "Ok");
        // Left and right browse the carousel; up, down and Tab move between its buttons.
        shop.GameObject.AddComponent<UiArrowKeys>().Horizontal = step =>
        {
            if (step < 0) shop.left();
            else shop.right();
        };
        return routes;
    }

    private static void Back(GameObject? screen, Action back)
    {
        if (screen is not null) screen.AddComponent<UiBack>().Action = back;
    }

    private static void Press(GameObject screen, string button) => screen.Find(button)?.GetComponent<UiButton>()?.Click();

    private static void Rewire(GameObject screen, string button, Action action)
    {
        if (screen.Find(button)?.GetComponent<UiButton>() is not { } b) return;
        b.RemoveAllListeners();
        b.AddListener(action);
    }

    private static void FocusFirst(GameObject? screen, string element)
    {
        if (screen?.Find(element) is { } o) o.AddComponent<UiFocusFirst>();
    }
}
