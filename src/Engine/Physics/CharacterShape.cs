namespace DeadCount.Engine.Physics;

/// <summary>
/// The upright capsule a character moves as. Its position is the point at the bottom (the feet); the capsule
/// reaches Height above it. Ledges up to StepHeight are climbed; surfaces steeper than MaxSlopeDegrees are walls.
/// </summary>
public readonly record struct CharacterShape
{
    public CharacterShape() { }

    public CharacterShape(float radius, float height, float stepHeight)
    {
        Radius = radius;
        Height = height;
        StepHeight = stepHeight;
    }

    public float Radius { get; init; } = 0.4f;

    public float Height { get; init; } = 1.8f;

    public float StepHeight { get; init; } = 0.35f;

    public float MaxSlopeDegrees { get; init; } = 50f;
}
