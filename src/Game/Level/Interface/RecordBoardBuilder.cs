/*
 * Lays out the stars, goals and record table inside the completion panel's box. `Build` places the
 * two headline texts and the headers, then calls `Row` once per record; `Row` and the headers
 * share `Column`, which keeps the cells in line. Texts that depend on the run start empty and are
 * filled later through the returned RecordBoard.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Level.Interface;

/// <summary>Builds the record part of the completion panel: stars and goals under the title, the record table above the buttons.</summary>
public static class RecordBoardBuilder
{
    public const string NewBest = "NEW BEST";
    public const string BestOn = "BEST ON ";
    /// <summary>
    /// Column values are cell centres measured from the table's left edge. Cells are 160 wide, so
    /// the last one ends at 640 + 80 = 720, exactly the table width.
    /// </summary>
    private const float RunColumn = 350f, BestColumn = 510f, MarkColumn = 640f, RowHeight = 36f;

    /// <summary>
    /// Both positions are vertical centres relative to the box centre, and the goals line follows
    /// 46 below the stars.
    /// </summary>
    public static RecordBoard Build(Scene scene, GameObject box, float starsY, float tableY)
    {
        var stars = Label(scene, box, "Stars", "", Centre, new Vector2(0f, starsY), new Vector2(720f, 60f), 40f, Palette.Gold);
        var goals = Label(scene, box, "Goals", "", Centre, new Vector2(0f, starsY + 46f), new Vector2(720f, 30f), 20f, Palette.TextDim);
        // Five rows: the headers and four records. That makes 180, so a centre of 90 puts the
        // table from 0 to 180; another record needs a larger count here.
        var table = Area(scene, box, "Record", Centre, new Vector2(0f, tableY), new Vector2(720f, 5 * RowHeight));
        Column(scene, table, "RunHeader", "THIS RUN", RunColumn, 0f, 18f, Palette.TextDim);
        var bestHeader = Column(scene, table, "BestHeader", "BEST", BestColumn, 0f, 18f, Palette.TextDim);
        return new RecordBoard
        {
            BestHeader = bestHeader,
            Stars = stars,
            Goals = goals,
            Time = Row(scene, table, "Time", "TIME", 1),
            Headshots = Row(scene, table, "Headshots", "HEADSHOTS", 2),
            Accuracy = Row(scene, table, "Accuracy", "ACCURACY", 3),
            HealthKits = Row(scene, table, "HealthKits", "HEALTH KITS", 4),
        };
    }

    /// <summary>
    /// Index 0 belongs to the headers, so records start at 1; index 3 gives y = 108.
    /// </summary>
    private static RecordRow Row(Scene scene, GameObject table, string name, string caption, int index)
    {
        var y = index * RowHeight;
        var row = Area(scene, table, name, Vector2.Zero, new Vector2(0f, y), new Vector2(720f, RowHeight));
        Label(scene, row, "Caption", caption, Vector2.Zero, new Vector2(40f, 0f), new Vector2(220f, RowHeight), 24f, Palette.HudText, TextAlign.Left);
        var mark = Column(scene, row, "NewBest", NewBest, MarkColumn, 0f, 20f, Palette.Gold);
        // The mark already has its text and starts hidden, so a new best only needs it activated.
        mark.GameObject.SetActive(false);
        return new RecordRow(Column(scene, row, "Run", "", RunColumn, 0f, 24f, Palette.HudText), Column(scene, row, "Best", "", BestColumn, 0f, 24f, Palette.HudText), mark);
    }

    // A cell centred on a column, the column measured from the left edge of its row.
    private static UiText Column(Scene scene, GameObject row, string name, string text, float centre, float y, float size, Engine.Rendering.Color colour) =>
        Label(scene, row, name, text, Vector2.Zero, new Vector2(centre - 80f, y), new Vector2(160f, RowHeight), size, colour);
}
