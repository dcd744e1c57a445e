/*
 * Turns each frame's input into one line of text, so that two runs can be compared as lists of
 * strings and a mismatch shows the control that differs. OnUpdate builds the line in a fixed order
 * and adds it to Seen. Keys, mouse buttons and pad axes appear only when active, while the named
 * virtual controls are written every frame.
 */
using System.Globalization;
using System.Text;
using DeadCount.Engine.Input;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Tests.Replays;

/// <summary>Writes down, every frame, all of the input the game sees, its edges, the frame time and a draw of the scene's random source.</summary>
internal sealed class InputWatcher : Behaviour, IFrameUpdate
{
    public static readonly string[] Names = ["Fire", "Jump", "MoveX", "LookY"];

    public List<string> Seen { get; } = new();

    public void OnUpdate()
    {
        var input = Runtime.Input;
        var line = new StringBuilder();
        // The R format and the invariant culture keep the full float value on any machine. The
        // draw moves the scene's random source on once per frame, so a wrong seed or an extra draw
        // elsewhere shows up here.
        line.Append(CultureInfo.InvariantCulture, $"t={Time.UnscaledDeltaTime:R} r={Random.Next(1000)} ");
        // A key released this frame is no longer held, so it is asked for separately; otherwise
        // its "-" would never be written.
        for (var k = Key.A; k < Key.Count; k++)
            if (input.IsKeyHeld(k) || input.WasKeyReleased(k)) line.Append(CultureInfo.InvariantCulture, $"{k}{(input.WasKeyPressed(k) ? "+" : input.WasKeyReleased(k) ? "-" : "")} ");
        for (var b = MouseButton.Left; b < MouseButton.Count; b++)
            if (input.IsMouseHeld(b) || input.WasMouseReleased(b)) line.Append(CultureInfo.InvariantCulture, $"m{b}{(input.WasMousePressed(b) ? "+" : "")} ");
        for (var a = (GamepadAxis)0; a < GamepadAxis.Count; a++)
            if (input.PadAxis(a) != 0f) line.Append(CultureInfo.InvariantCulture, $"{a}={input.PadAxis(a):R} ");
        line.Append(CultureInfo.InvariantCulture, $"p={input.Pointer} d={input.MouseDelta} w={input.MouseWheel:R} typed='{input.TypedText}' focus={input.WindowFocused} touches={input.TouchCount} device={input.LastDevice} ");
        // "none" tells an axis that does not exist from one that rests at 0.
        foreach (var name in Names)
            line.Append(CultureInfo.InvariantCulture, $"{name}={(input.HasVirtualAxis(name) ? input.VirtualAxis(name).ToString("R", CultureInfo.InvariantCulture) : "none")}/{input.IsVirtualHeld(name)}{(input.WasVirtualPressed(name) ? "+" : "")} ");
        Seen.Add(line.ToString());
    }
}
