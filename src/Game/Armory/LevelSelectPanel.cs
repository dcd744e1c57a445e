using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Interface;
using DeadCount.Game.Level;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Armory;

/// <summary>
/// Builds the level select: twenty level buttons, a lock over every level but the first that takes the tap
/// while it shows, and back to the shop. The lock component hides the locks of the open levels.
/// </summary>
public static class LevelSelectPanel
{
    public const int LevelCount = LevelTable.Last;
    private const int Columns = 5;

    public static GameObject Build(Scene scene, GameObject canvas, GunSelection shop, MainMenuController c)
    {
        var panel = Panel(scene, canvas, NameIn(MenuPaths.LevelSelect), Palette.Veil);
        Label(scene, panel, "Title", "SELECT LEVEL", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(800f, 80f), 64f, Palette.BloodBright);
        CoinBadge(scene, panel, "Coins", new Vector2(1f, 0f), new Vector2(-24f, 24f));

        // Between BACK and CUSTOM, wrapped over two lines when it is long (a best run refused says why).
        var hint = Label(scene, panel, "Hint", "Clear a level to open the next one. Three environments, twenty nights.", new Vector2(0.5f, 1f), new Vector2(-100f, -42f),
            new Vector2(560f, 64f), 21f, Palette.TextDim);
        BestRunChoice? choice = null;
        var watch = Button(scene, panel, NameIn(MenuPaths.WatchBest), "WATCH BEST", Vector2.Zero, new Vector2(18f, 150f), new Vector2(172f, 56f), Palette.Muted, new TextStyle(22f, Palette.Text),
            () => choice!.Toggle(BestRunChoice.Choice.Watch));
        var race = Button(scene, panel, NameIn(MenuPaths.RaceBest), "RACE BEST", Vector2.Zero, new Vector2(18f, 220f), new Vector2(172f, 56f), Palette.Muted, new TextStyle(22f, Palette.Text),
            () => choice!.Toggle(BestRunChoice.Choice.Race));
        choice = panel.AddComponent(new BestRunChoice
        {
            Shop = shop, Hint = hint, WatchFace = watch.GameObject.GetComponent<UiImage>()!, RaceFace = race.GameObject.GetComponent<UiImage>()!,
        });
        var grid = Area(scene, panel, NameIn(MenuPaths.LevelGrid), Centre, new Vector2(0f, 10f), new Vector2(Columns * 180f, 4 * 120f));
        var locks = panel.AddComponent<LevelLocks>();
        var stars = panel.AddComponent<StarLabels>();
        for (var level = 1; level <= LevelCount; level++)
        {
            var at = Cell(level);
            var n = level;
            var number = level.ToString(CultureInfo.InvariantCulture);
            var button = Button(scene, grid, NameIn(MenuPaths.LevelButton(level)), number, Vector2.Zero, at, new Vector2(150f, 100f), Palette.Blood, () => choice.Pick(n));
            // The level select opens on the first level, not on the buttons above the grid.
            if (level == 1) FocusFirst(button.GameObject);
            var label = button.GameObject.Find("Label")!.GetComponent<UiText>()!;
            label.FontSize = 44f;
            label.Align = TextAlign.Top;
            var starLabel = Label(scene, button.GameObject, "Stars", Stars.Text(0), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(140f, 34f), 28f, Palette.Gold);
            // The difficulty the best stars were won on, in the corner clear of the number.
            var wonOn = Label(scene, button.GameObject, "WonOn", "", Vector2.Zero, new Vector2(6f, 4f), new Vector2(60f, 18f), 13f, Palette.Gold, TextAlign.Left);
            stars.AddLevel(starLabel, wonOn, level);
            if (level > 1) locks.Locks.Add(Lock(scene, grid, number, at));
        }

        Button(scene, panel, NameIn(MenuPaths.LevelSelectBack), "BACK", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(200f, 64f), Palette.Muted, shop.BackFromLevels, () =>
        {
            // Back in the shop, its gun display comes back with it.
            shop.GunsRoot?.SetActive(true);
        });
        panel.SetActive(false);
        shop.LevelSelectionPanel = panel;
        return panel;
    }

    /// <summary>Top-left corner of a level's cell in the grid, row by row.</summary>
    private static Vector2 Cell(int level) => new(15f + (level - 1) % Columns * 180f, 10f + (level - 1) / Columns * 120f);

    // A sibling drawn after its button, so a tap on a locked level lands on the lock and not on the button.
    private static GameObject Lock(Scene scene, GameObject grid, string number, Vector2 at)
    {
        var cover = Box(scene, grid, "Lock" + number, Vector2.Zero, at, new Vector2(150f, 100f), Palette.LockCover);
        Label(scene, cover, "Number", number, Centre, new Vector2(-18f, 0f), new Vector2(80f, 60f), 40f, Palette.Muted);
        Icon(scene, cover, "Icon", ImageShape.Lock, new Vector2(1f, 1f), new Vector2(-14f, -14f), 40f, Palette.TextDim);
        return cover;
    }
}
