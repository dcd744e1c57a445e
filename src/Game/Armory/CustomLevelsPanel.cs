/*
 * Builds the page of custom levels and wires it to the level select, the two taking turns: opening
 * one deactivates the other. The rows are made here with empty texts; the CustomLevelList on the
 * panel fills them whenever the panel is enabled and handles their presses. The finished panel
 * starts hidden and is also handed to the shop.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Armory;

/// <summary>
/// The level select's Custom page: the player's own levels, a page of rows at a time, MORE for the next page and
/// BACK (or Escape) to the twenty. Its button sits in the level select's bottom-right corner.
/// </summary>
public static class CustomLevelsPanel
{
    public static GameObject Build(Scene scene, GameObject canvas, GunSelection shop, GameObject levelSelect)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.CustomLevels), Palette.Veil);
        Label(scene, panel, "Title", "CUSTOM LEVELS", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(800f, 80f), 64f, Palette.BloodBright);
        var hint = Label(scene, panel, NameIn(MenuPaths.CustomLevelsHint), "", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1100f, 60f), 22f, Palette.TextDim);
        var list = Area(scene, panel, NameIn(MenuPaths.CustomLevelsList), Centre, new Vector2(0f, 10f), new Vector2(900f, CustomLevelList.Rows * 76f));
        // Shared by the BACK button and the panel's back action, so both ways out leave the same
        // panel showing.
        void Back()
        {
            panel.SetActive(false);
            levelSelect.SetActive(true);
        }
        var more = Button(scene, panel, NameIn(MenuPaths.CustomLevelsMore), "MORE", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(170f, 64f), Palette.Muted);
        // The list takes the MORE button's object at initialization, so the button is made first
        // and its listener, which needs the list, is added afterwards.
        var rows = panel.AddComponent(new CustomLevelList { Shop = shop, Hint = hint, More = more.GameObject });
        more.AddListener(rows.NextPage);
        // Object names count from 1, but the list numbers rows from 0 in the order they are added,
        // so they must be added top to bottom for a press to choose the level shown. Row 6 starts
        // at 380 and ends at 448, within the area's 456.
        for (var r = 1; r <= CustomLevelList.Rows; r++)
        {
            var button = Button(scene, list, NameIn(MenuPaths.CustomLevelRow(r)), "", Vector2.Zero, new Vector2(0f, (r - 1) * 76f), new Vector2(900f, 68f), Palette.Blood);
            var title = Label(scene, button.GameObject, "Title", "", Vector2.Zero, new Vector2(16f, 4f), new Vector2(860f, 32f), 26f, Palette.Text, TextAlign.Left);
            var detail = Label(scene, button.GameObject, "Detail", "", Vector2.Zero, new Vector2(16f, 36f), new Vector2(860f, 26f), 18f, Palette.Gold, TextAlign.Left);
            rows.AddRow(button, title, detail);
        }
        Button(scene, panel, NameIn(MenuPaths.CustomLevelsBack), "BACK", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(200f, 64f), Palette.Muted, Back);
        OnBack(panel, Back);
        panel.SetActive(false);
        shop.CustomLevelsPanel = panel;
        // The level select's way in, in the corner facing its BACK.
        Button(scene, levelSelect, NameIn(MenuPaths.LevelSelectCustom), "CUSTOM", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(170f, 64f), Palette.Muted, () =>
        {
            // Enabling the panel makes the list read the levels folder again and return to its
            // first page, so files added since the last visit appear.
            levelSelect.SetActive(false);
            panel.SetActive(true);
        });
        return panel;
    }
}
