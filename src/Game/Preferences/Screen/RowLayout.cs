using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>
/// Puts rows one under another on a page: a row object named after the setting, its label on the left. The page
/// is cut into <see cref="Bands"/> equal bands, so the rows close up when banners leave the page less height.
/// </summary>
internal sealed class RowLayout(Scene scene, GameObject page)
{
    /// <summary>The most rows a page holds.</summary>
    public const int Bands = 10;

    private int _rows;

    public Scene Scene { get; } = scene;

    public List<ISettingRow> Rows { get; } = new();

    /// <summary>A new row with its label; the control goes at the right of it.</summary>
    public GameObject Next(string name, string label)
    {
        if (_rows == Bands) throw new InvalidOperationException($"a settings page holds {Bands} rows at most");
        var row = Area(Scene, page, name, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(LabelWidth + ControlWidth, RowHeight - 6f));
        Band(row, _rows++, Bands, LabelWidth + ControlWidth);
        Label(Scene, row, "Name", label, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(LabelWidth, RowHeight - 6f));
        return row;
    }

    public T Add<T>(T row) where T : ISettingRow
    {
        Rows.Add(row);
        return row;
    }
}
