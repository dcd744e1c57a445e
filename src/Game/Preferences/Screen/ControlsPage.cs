/*
 * Fills a layout with the mouse, pad and press-mode rows, each reading and writing one field of
 * the Controls settings through its delegates. Slider limits come mostly from constants on
 * ControlSettings, so a changed limit there reaches the slider too. Aim, crouch and sprint go
 * through Mode, which gives them the same two choices and the same wording.
 */
using static DeadCount.Game.Preferences.Screen.SettingsText;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>Look, pad and the way aim, crouch and sprint work.</summary>
internal static class ControlsPage
{
    /// <summary>
    /// The order the arrows step in; with two entries, wrapping makes both arrows switch to the
    /// other mode.
    /// </summary>
    private static readonly PressMode[] Modes = [PressMode.Hold, PressMode.Toggle];

    public static void Build(RowLayout p, SettingsScreen screen)
    {
        new SliderRow(p, screen, "MouseSensitivity", "Mouse sensitivity",
            new SliderScale(ControlSettings.MinMouseSensitivity, ControlSettings.MaxMouseSensitivity, ByRatio: true),
            v => Number(v, "0.000", "°/px"), s => s.Controls.MouseSensitivity, (s, v) => s.Controls.MouseSensitivity = v);
        new ToggleRow(p, screen, "InvertMouse", "Invert mouse Y", s => s.Controls.InvertMouseY, (s, v) => s.Controls.InvertMouseY = v);
        new SliderRow(p, screen, "PadSensitivity", "Pad look sensitivity",
            new SliderScale(ControlSettings.MinPadSensitivity, ControlSettings.MaxPadSensitivity, ByRatio: true),
            v => Number(v, "0.00", "×"), s => s.Controls.PadSensitivity, (s, v) => s.Controls.PadSensitivity = v);
        new ToggleRow(p, screen, "InvertPad", "Invert pad Y", s => s.Controls.InvertPadY, (s, v) => s.Controls.InvertPadY = v);
        // The lower end is a plain 0, so the dead zone can be turned off altogether; steps are
        // 0.01.
        new SliderRow(p, screen, "PadDeadZone", "Pad dead zone", new SliderScale(0f, ControlSettings.MaxPadDeadZone, Step: 0.01f),
            Percent, s => s.Controls.PadDeadZone, (s, v) => s.Controls.PadDeadZone = v);
        Mode(p, screen, "Aim", "Aim", s => s.Controls.Aim, (s, v) => s.Controls.Aim = v);
        Mode(p, screen, "Crouch", "Crouch", s => s.Controls.Crouch, (s, v) => s.Controls.Crouch = v);
        Mode(p, screen, "Sprint", "Sprint", s => s.Controls.Sprint, (s, v) => s.Controls.Sprint = v);
        new ToggleRow(p, screen, "AutoFire", "Automatic fire", s => s.Controls.AutoFire, (s, v) => s.Controls.AutoFire = v);
    }

    /// <summary>
    /// Shows anything other than Hold as "Toggle", so a third mode would need its own text here as
    /// well as an entry in Modes.
    /// </summary>
    private static void Mode(RowLayout p, SettingsScreen screen, string name, string label, Func<GameSettings, PressMode> read, Action<GameSettings, PressMode> write) =>
        new ChoiceRow<PressMode>(p, screen, name, label, () => Modes, m => m == PressMode.Hold ? "Hold" : "Toggle", read, write);
}
