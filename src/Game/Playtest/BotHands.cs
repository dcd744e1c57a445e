using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Playtest;

/// <summary>
/// What the bot's hands do: the on-screen sticks and buttons under the names a player's controls use, and taps on the interface. The
/// stick values are worked back through the control mapping's response (look acceleration, dead zone), so
/// asking for a turn of so many degrees this frame gives that turn.
/// </summary>
public sealed class BotHands(GameRuntime runtime)
{
    /// <summary>Degrees the view turns per frame at full look input.</summary>
    public const float LookDegreesPerUnit = 3f;
    public const float DeadZone = 0.2f;

    private readonly VirtualControl?[] _controls = new VirtualControl?[(int)ActionId.Count];

    /// <summary>Turns the view this frame: right and up in degrees, as far as one frame's full deflection allows.</summary>
    public void Look(float rightDegrees, float upDegrees)
    {
        var wanted = new Vector2(rightDegrees, upDegrees) / LookDegreesPerUnit;
        if (wanted.LengthSquared() > 1f) wanted = Vector2.Normalize(wanted);
        var afterDeadZone = ThroughDeadZone(wanted);
        // The mapping squares each stick value (and scales by the smoothed frame time): undo that.
        var scale = MathF.Max(1e-4f, 60f * runtime.Time.SmoothDeltaTime);
        Control(ActionId.JoystickLookX).SetAxis(SignedRoot(afterDeadZone.X / scale));
        Control(ActionId.JoystickLookY).SetAxis(SignedRoot(afterDeadZone.Y / scale));
    }

    /// <summary>Walks: x to the right, y forward, each -1..1 of full speed.</summary>
    public void Move(float right, float forward)
    {
        var stick = ThroughDeadZone(new Vector2(right, forward));
        Control(ActionId.JoystickMoveX).SetAxis(stick.X);
        Control(ActionId.JoystickMoveY).SetAxis(stick.Y);
    }

    public void Hold(ActionId button, bool held) => Control(button).SetButton(held);

    /// <summary>Lets go of every stick and button.</summary>
    public void Release() => runtime.Input.ReleaseAllVirtual();

    /// <summary>Taps an interface element as a finger would: only if it is shown and nothing covers it.</summary>
    public bool Tap(GameObject? target)
    {
        if (target is not { ActiveInHierarchy: true } || target.GetComponent<UiRect>() is not { } rect) return false;
        var centre = rect.ScreenRect.Center;
        for (var hit = runtime.Ui.HitTest(centre); hit is not null; hit = hit.Parent)
        {
            if (hit != target) continue;
            runtime.Ui.ClickAt(centre);
            return true;
        }
        return false;
    }

    public bool Tap(string path) => Tap(runtime.Scenes.Find(path));

    // Each control is found by its name once, then held.
    private VirtualControl Control(ActionId id) => _controls[(int)id] ??= runtime.Input.Virtual(ActionNames.Of(id));

    // The stick value that comes out of the radial dead zone as the wanted value.
    private static Vector2 ThroughDeadZone(Vector2 wanted)
    {
        var length = wanted.Length();
        if (length < 1e-5f) return Vector2.Zero;
        if (length > 1f) { wanted /= length; length = 1f; }
        return wanted / length * MathF.Min(1f, DeadZone + 1e-4f + (1f - DeadZone) * length);
    }

    private static float SignedRoot(float v) => Math.Clamp(MathF.Sign(v) * MathF.Sqrt(MathF.Abs(v)), -1f, 1f);
}
