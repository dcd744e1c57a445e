using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Rendering;

/// <summary>A view into the scene; the enabled main camera is the one drawn.</summary>
public sealed class Camera : ToggleableComponent
{
    /// <summary>The screen shape <see cref="FieldOfView"/> is meant for.</summary>
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>The vertical angle, in degrees, on a 16:9 screen or a wider one (which sees more at the sides).</summary>
    public float FieldOfView { get; set; } = 65f;

    public float NearPlane { get; set; } = 0.05f;

    public float FarPlane { get; set; } = 400f;

    public bool IsMain { get; set; } = true;

    public Color ClearColor { get; set; } = new(0.4f, 0.55f, 0.75f);

    /// <summary>
    /// The vertical angle drawn on a screen of the given shape: <see cref="FieldOfView"/> at 16:9 and wider, and
    /// opened up on a narrower screen so that it still sees what 16:9 sees across (4:3 sees more above and
    /// below, never less at the sides), as the interface keeps its 1280 width there and grows taller.
    /// </summary>
    public float VerticalFieldOfViewFor(float aspect)
    {
        if (!(aspect > 0f) || aspect >= ReferenceAspect) return FieldOfView;
        var half = FieldOfView * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) * ReferenceAspect / aspect) * 180f / MathF.PI;
    }
}
