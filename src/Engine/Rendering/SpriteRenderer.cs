using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Rendering;

/// <summary>A flat quad facing the camera (markers, effects), tinted by its own material.</summary>
public sealed class SpriteRenderer : ToggleableComponent
{
    public Material Material { get; set; } = new(Color.White);

    public Vector2 Size { get; set; } = Vector2.One;
}
