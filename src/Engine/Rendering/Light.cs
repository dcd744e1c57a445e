using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Rendering;

public enum LightKind { Directional, Point }

/// <summary>A sun (its object's forward is the light direction) or a point light with a range.</summary>
public sealed class Light : ToggleableComponent
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;
}
