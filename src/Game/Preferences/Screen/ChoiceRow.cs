/*
 * Builds a row of two arrow buttons around a value text, for any type that can be compared and
 * named. The constructor takes a line from the layout and registers the row there, and Show writes
 * the name of the current value. An arrow press runs Step, which finds that value in the list and
 * writes its neighbour through the settings' Change. The row keeps no copy of the value.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>A setting with a few values: arrows either side of the value step back and forth through them, wrapping.</summary>
internal sealed class ChoiceRow<T> : ISettingRow
{
    private readonly Func<GameSettings, T> _read;
    private readonly Func<IReadOnlyList<T>> _values;
    private readonly Func<T, string> _name;
    private readonly UiText _value;

    public ChoiceRow(RowLayout layout, SettingsScreen screen, string name, string label, Func<IReadOnlyList<T>> values, Func<T, string> describe,
        Func<GameSettings, T> read, Action<GameSettings, T> write)
    {
        (_read, _values, _name) = (read, values, describe);
        var row = layout.Next(name, label);
        var size = new Vector2(RowHeight, RowHeight - 8f);
        Button(layout.Scene, row, "Previous", "<", new Vector2(1f, 0.5f), new Vector2(-(ControlWidth - RowHeight), 0f), size, Face,
            () => Step(screen.Settings, write, -1));
        Button(layout.Scene, row, "Next", ">", new Vector2(1f, 0.5f), Vector2.Zero, size, Face, () => Step(screen.Settings, write, 1));
        _value = Label(layout.Scene, row, "Value", "", new Vector2(1f, 0.5f), new Vector2(-RowHeight - 4f, 0f),
            new Vector2(ControlWidth - 2f * RowHeight - 8f, RowHeight - 8f), 22f, null, Engine.Interface.TextAlign.Center);
        layout.Add(this);
    }

    public void Show(GameSettings settings) => _value.Text = _name(_read(settings));

    private void Step(GameSettings settings, Action<GameSettings, T> write, int direction)
    {
        // Asked for on each press, so a list that changes while the screen is open is stepped
        // through as it now is.
        var values = _values();
        if (values.Count == 0) return;
        // Stays -1 when the current value is not in the list; either arrow then goes to the first
        // entry.
        var at = -1;
        for (var i = 0; i < values.Count; i++)
            if (EqualityComparer<T>.Default.Equals(values[i], _read(settings))) at = i;
        // Adding Count before the second remainder keeps the index from going negative: with 3
        // values, back from 0 is (-1 % 3 + 3) % 3 = 2.
        var next = values[((at < 0 ? 0 : at + direction) % values.Count + values.Count) % values.Count];
        settings.Change(s => write(s, next));
    }
}
