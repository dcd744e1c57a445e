using DeadCount.Engine.Input;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>
/// The first control pressed this frame that can be bound: keys, mouse buttons, a wheel notch, pad buttons and
/// triggers. Escape is never one; it cancels.
/// </summary>
internal static class BindingCapture
{
    public enum Outcome { Waiting, Pressed, Cancelled }

    public static Outcome Poll(InputState input, bool pad, ref bool triggersHeld, out InputSource source)
    {
        source = default;
        if (input.WasKeyPressed(Key.Escape)) return Outcome.Cancelled;
        if (pad) return PollPad(input, ref triggersHeld, out source);
        for (var k = Key.A; k < Key.Count; k++)
            if (k != Key.Escape && input.WasKeyPressed(k)) return Found(InputSource.Of(k), out source);
        for (var b = MouseButton.Left; b < MouseButton.Count; b++)
            if (input.WasMousePressed(b)) return Found(InputSource.Of(b), out source);
        if (input.MouseWheel != 0f) return Found(InputSource.WheelNotch(input.MouseWheel > 0f ? 1 : -1), out source);
        return Outcome.Waiting;
    }

    private static Outcome PollPad(InputState input, ref bool triggersHeld, out InputSource source)
    {
        source = default;
        for (var b = GamepadButton.South; b < GamepadButton.Count; b++)
            if (input.WasPadPressed(b)) return Found(InputSource.Of(b), out source);
        // A trigger counts once it is pulled past half, and only after both were let go since the last one.
        var left = input.PadAxis(GamepadAxis.LeftTrigger) > InputSource.PressThreshold;
        var right = input.PadAxis(GamepadAxis.RightTrigger) > InputSource.PressThreshold;
        if (!left && !right) triggersHeld = false;
        else if (!triggersHeld)
        {
            triggersHeld = true;
            return Found(InputSource.Of(left ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger), out source);
        }
        return Outcome.Waiting;
    }

    private static Outcome Found(InputSource found, out InputSource source)
    {
        source = found;
        return Outcome.Pressed;
    }
}
