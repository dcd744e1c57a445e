using System.Numerics;

namespace DeadCount.Desktop.Input;

/// <summary>
/// Our own dead zones, applied to raw device values: a stick's radial dead zone rescales what is left so
/// movement starts smoothly from zero and reaches full at the outer edge; triggers get a small one.
/// </summary>
public static class DeadZone
{
    public const float StickInner = 0.2f;
    public const float StickOuter = 0.95f;
    public const float TriggerInner = 0.08f;

    public static Vector2 Stick(Vector2 raw)
    {
        var length = raw.Length();
        if (!(length > StickInner)) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - StickInner) / (StickOuter - StickInner));
        return raw / length * scaled;
    }

    /// <summary>A trigger already in 0..1.</summary>
    public static float Trigger(float raw)
    {
        if (!(raw > TriggerInner)) return 0f;
        return MathF.Min(1f, (raw - TriggerInner) / (1f - TriggerInner));
    }
}
