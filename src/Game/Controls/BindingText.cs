/*
 * Translates between a bindable control and two kinds of text, one for storage and one for
 * display. Format and Parse are a pair: what Format writes for a key, mouse button, wheel
 * direction, pad button or trigger, Parse turns back into a control, so a change to one spelling
 * must be made in both. Label goes one way only and hands keys and pad buttons to KeyLabel and
 * PadLabel, so its wording can change without touching stored text.
 */
using DeadCount.Engine.Input;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Controls;

/// <summary>
/// A bindable control as the settings file spells it ("Key W", "Mouse Left", "Wheel Up", "Pad South",
/// "Pad RightTrigger") and as the screen and the hints show it ("W", "Left mouse", "Wheel up", "A", "RT").
/// </summary>
public static class BindingText
{
    /// <summary>
    /// The names come from the enum members themselves, so renaming a member of Key, MouseButton,
    /// GamepadButton or GamepadAxis makes text stored earlier unreadable to Parse. Only the sign of
    /// a wheel code counts; a code of 0 falls through to "".
    /// </summary>
    public static string Format(InputSource? source) => source switch
    {
        null => "",
        { Kind: InputSourceKind.Key } s => $"Key {(Key)s.Code}",
        { Kind: InputSourceKind.MouseButton } s => $"Mouse {(MouseButton)s.Code}",
        { Kind: InputSourceKind.MouseWheel, Code: > 0 } => "Wheel Up",
        { Kind: InputSourceKind.MouseWheel, Code: < 0 } => "Wheel Down",
        { Kind: InputSourceKind.PadButton } s => $"Pad {(GamepadButton)s.Code}",
        { Kind: InputSourceKind.PadAxis } s => $"Pad {(GamepadAxis)s.Code}",
        _ => "",
    };

    /// <summary>The control the text names, or null for "" and for text that names nothing bindable.</summary>
    public static InputSource? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var space = text.IndexOf(' ');
        if (space < 0) return null;
        // Splits at the first space: "Key W" has it at index 3, giving kind "Key" and name "W".
        var (kind, name) = (text[..space], text[(space + 1)..]);
        // Matching is case-sensitive. TryParse also accepts the names None and Count and plain
        // numbers, which is why the results are checked against the enum's bounds. A "Pad" name
        // that is no button falls through to the trigger arm; stick axes such as "Pad RightX" give
        // null.
        return kind switch
        {
            "Key" when Enum.TryParse<Key>(name, out var k) && k is > Key.None and < Key.Count => InputSource.Of(k),
            "Mouse" when Enum.TryParse<MouseButton>(name, out var m) && m < MouseButton.Count => InputSource.Of(m),
            "Wheel" when name == "Up" => InputSource.WheelNotch(1),
            "Wheel" when name == "Down" => InputSource.WheelNotch(-1),
            "Pad" when Enum.TryParse<GamepadButton>(name, out var b) && b < GamepadButton.Count => InputSource.Of(b),
            "Pad" when name is nameof(GamepadAxis.LeftTrigger) or nameof(GamepadAxis.RightTrigger) => InputSource.Of(Enum.Parse<GamepadAxis>(name)),
            _ => null,
        };
    }

    /// <summary>Short name for the screen; "—" for nothing.</summary>
    public static string Label(InputSource? source) => source switch
    {
        null => "—",
        { Kind: InputSourceKind.Key } s => KeyLabel((Key)s.Code),
        { Kind: InputSourceKind.MouseButton } s => $"{(MouseButton)s.Code} mouse",
        { Kind: InputSourceKind.MouseWheel, Code: > 0 } => "Wheel up",
        { Kind: InputSourceKind.MouseWheel } => "Wheel down",
        { Kind: InputSourceKind.PadButton } s => PadLabel((GamepadButton)s.Code),
        { Kind: InputSourceKind.PadAxis, Code: (int)GamepadAxis.LeftTrigger } => "LT",
        { Kind: InputSourceKind.PadAxis, Code: (int)GamepadAxis.RightTrigger } => "RT",
        _ => source.Value.ToString(),
    };

    /// <summary>
    /// Digit keys would otherwise show their enum names: D7 is 7 past D0, and '0' + 7 is '7'. This
    /// relies on D0 to D9 being consecutive.
    /// </summary>
    public static string KeyLabel(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    /// <summary>
    /// Triggers are axes, not buttons, so Label names them itself; a button without an arm here
    /// shows its enum name.
    /// </summary>
    public static string PadLabel(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };
}
