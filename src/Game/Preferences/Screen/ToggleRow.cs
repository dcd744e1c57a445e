/*
 * Builds a row whose button flips a bool setting; a click only changes the settings, and the
 * button's text and colour follow when the screen calls Show.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>An on/off setting: one button that shows the state and flips it.</summary>
internal sealed class ToggleRow : ISettingRow
{
    private readonly Func<GameSettings, bool> _read;
    private readonly UiText _label;
    private readonly UiButton _button;
    private readonly string _on, _off;

    public ToggleRow(RowLayout layout, SettingsScreen screen, string name, string label, Func<GameSettings, bool> read, Action<GameSettings, bool> write,
        string on = "ON", string off = "OFF")
    {
        _read = read;
        (_on, _off) = (on, off);
        var row = layout.Next(name, label);
        // The click negates the value read from the settings at that moment, not the text shown.
        _button = Button(layout.Scene, row, "Value", on, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(ControlWidth * 0.5f, RowHeight - 8f), Face,
            () => screen.Settings.Change(s => write(s, !read(s))));
        _label = ButtonLabel(_button);
        // Puts the row in the list the screen refreshes; without it the button would keep its
        // first text.
        layout.Add(this);
    }

    public void Show(GameSettings settings)
    {
        var on = _read(settings);
        _label.Text = on ? _on : _off;
        SetFace(_button, on ? Chosen : Face);
    }
}
