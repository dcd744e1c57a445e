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

    public static Vector2 Stick(Vector2 raw) => Stick(raw, StickInner);

    /// <summary>With the player's inner radius (the pad dead zone setting).</summary>
    public static Vector2 Stick(Vector2 raw, float inner)
    {
        inner = Math.Clamp(inner, 0f, StickOuter - 0.05f);
        var length = raw.Length();
        if (!(length > inner)) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - inner) / (StickOuter - inner));
        return raw / length * scaled;
    }

    /// <summary>A trigger already in 0..1.</summary>
    public static float Trigger(float raw)
    {
        if (!(raw > TriggerInner)) return 0f;
        return MathF.Min(1f, (raw - TriggerInner) / (1f - TriggerInner));
    }
}
