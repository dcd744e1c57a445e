/*
 * Builds the panel between the main menu and the loadout and shop screens. Build is given those
 * screens ready made and wires each button to show its target and hide this panel. Choice draws
 * the two large cards, while Back is a plain button.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Frontend;

/// <summary>
/// Builds the weapon panel that Play opens: the way on to the loadout screen or to the shop with its gun
/// display, and back to the menu.
/// </summary>
public static class WeaponsPanel
{
    /// <summary>
    /// Returns the panel hidden, so the caller has to activate it to show it. The click handlers
    /// hold on to the objects passed in, which must live as long as the panel.
    /// </summary>
    public static GameObject Build(Scene scene, GameObject canvas, MainMenuController c, GameObject loadout, GameObject shop, GameObject gunDisplay)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.Weapons), Palette.Backdrop);
        Label(scene, panel, "Title", "WEAPONS", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(800f, 90f), 72f, Palette.BloodBright);
        CoinBadge(scene, panel, "Coins", new Vector2(1f, 0f), new Vector2(-24f, 24f));

        Choice(scene, panel, NameIn(MenuPaths.WeaponsLoadout), "LOADOUT", "Pick the gun you start with.\nBuy grenades and health kits.", -250f, c.ButtonClick, () =>
        {
            loadout.SetActive(true);
            panel.SetActive(false);
        });
        // The gun display is an object apart from the shop, so it has to be switched on along with
        // it.
        Choice(scene, panel, NameIn(MenuPaths.WeaponsShop), "SHOP", "Look the guns over.\nBuy new ones with your coins.", 250f, c.ButtonClick, () =>
        {
            shop.SetActive(true);
            gunDisplay.SetActive(true);
            panel.SetActive(false);
        });
        Button(scene, panel, NameIn(MenuPaths.WeaponsBack), "BACK", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(200f, 64f), Palette.Muted, c.ButtonClick, () =>
        {
            // MainMenuButtons is read at the click, not while building, so it may be set after
            // Build. If it is still null, the panel closes and no buttons are shown.
            c.MainMenuButtons?.SetActive(true);
            panel.SetActive(false);
        });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The cards sit at x -250 and 250 and are 420 wide, which leaves 80 between them.
    /// </summary>
    private static void Choice(Scene scene, GameObject panel, string name, string title, string blurb, float x, Action click, Action open)
    {
        var button = Button(scene, panel, name, title, Centre, new Vector2(x, 20f), new Vector2(420f, 300f), Palette.Card, click, open);
        // Button has already made the child named "Label"; it is moved to the card's top edge and
        // enlarged to serve as a heading, leaving the lower part for the blurb. The lookup relies
        // on that child name.
        var label = button.GameObject.Find("Label")!.GetComponent<Engine.Interface.UiRect>()!;
        label.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(380f, 80f));
        label.GetComponent<Engine.Interface.UiText>()!.FontSize = 56f;
        label.GetComponent<Engine.Interface.UiText>()!.Color = Palette.BloodBright;
        Label(scene, button.GameObject, "Blurb", blurb, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(380f, 110f), 24f, Palette.TextDim);
    }
}
