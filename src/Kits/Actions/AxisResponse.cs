using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Actions;

/// <summary>
/// How the smoothed value of an axis follows its raw value: it moves towards a non-zero target at
/// <see cref="Sensitivity"/> units per second and back to 0 at <see cref="Gravity"/> units per second; with
/// <see cref="Snap"/> a reversal jumps to 0 first. Infinite rates follow at once.
/// </summary>
public readonly record struct AxisResponse(float Sensitivity, float Gravity, bool Snap)
{
    /// <summary>The smoothed value equals the raw value (sticks, mouse, on-screen controls).</summary>
    public static readonly AxisResponse Instant = new(float.PositiveInfinity, float.PositiveInfinity, true);

    /// <summary>The usual ramp for keys driving an axis.</summary>
    public static readonly AxisResponse Keyboard = new(3f, 3f, true);

    public float Step(float current, float target, float seconds)
    {
        if (Snap && current != 0f && target != 0f && MathF.Sign(current) != MathF.Sign(target)) current = 0f;
        var rate = target != 0f ? Sensitivity : Gravity;
        if (float.IsPositiveInfinity(rate)) return target;
        return MathUtil.MoveTowards(current, target, rate * seconds);
    }
}
