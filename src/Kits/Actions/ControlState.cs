using DeadCount.Engine.Input;

namespace DeadCount.Kits.Actions;

/// <summary>
/// What one action reads this frame and read the frame before, for edges and smoothing. It holds its binding
/// and its virtual control, so a frame's reading looks no name up.
/// </summary>
internal sealed class ControlState(string name, VirtualControl virtualControl)
{
    public string Name { get; } = name;

    /// <summary>The device controls bound to the name; null while the table has none.</summary>
    public ControlBinding? Binding { get; set; }

    public bool Held { get; private set; }

    public bool HeldBefore { get; private set; }

    public bool Pressed => Held && !HeldBefore;

    public bool Released => !Held && HeldBefore;

    public float Raw { get; private set; }

    public float Smoothed { get; private set; }

    /// <summary>Takes up where another run's state of this name was (a replay).</summary>
    public void Restore(bool held, bool heldBefore, float raw, float smoothed)
    {
        Held = held;
        HeldBefore = heldBefore;
        Raw = raw;
        Smoothed = smoothed;
    }

    /// <summary>
    /// Reads the action afresh. Of the device controls and the virtual value the one pushed furthest wins, so a
    /// stick at rest does not cancel a key; the button is held if any of them is.
    /// </summary>
    public void Advance(InputState input, float seconds)
    {
        HeldBefore = Held;
        var raw = 0f;
        var held = false;
        var response = AxisResponse.Instant;
        if (Binding is { } binding)
        {
            response = binding.Response;
            var sources = binding.Sources;
            for (var i = 0; i < sources.Count; i++)
            {
                var v = sources[i].Value(input);
                if (MathF.Abs(v) > MathF.Abs(raw)) raw = v;
                held |= sources[i].IsHeld(input);
            }
        }
        if (virtualControl.HasAxis && MathF.Abs(virtualControl.Axis) > MathF.Abs(raw)) raw = virtualControl.Axis;
        held |= virtualControl.Held;
        Raw = raw;
        Held = held;
        Smoothed = response.Step(Smoothed, raw, seconds);
    }
}
