using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Rendering;

/// <summary>A view into the scene; the enabled main camera is the one drawn.</summary>
public sealed class Camera : ToggleableComponent
{
    public float FieldOfView { get; set; } = 65f;

    public float NearPlane { get; set; } = 0.05f;

    public float FarPlane { get; set; } = 400f;

    public bool IsMain { get; set; } = true;

    public Color ClearColor { get; set; } = new(0.4f, 0.55f, 0.75f);
}
