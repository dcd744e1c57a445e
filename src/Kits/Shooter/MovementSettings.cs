using DeadCount.Engine.Physics;

namespace DeadCount.Kits.Shooter;

/// <summary>How the player moves and looks. Look input is per frame (mouse counts, or a stick already scaled by frame time).</summary>
public sealed class MovementSettings
{
    public float WalkSpeed { get; set; } = 4f;
    public float SprintSpeed { get; set; } = 6.5f;
    public float CrouchSpeed { get; set; } = 2f;
    public float ProneSpeed { get; set; } = 0.9f;
    public float JumpSpeed { get; set; } = 4.8f;
    public float Acceleration { get; set; } = 30f;

    /// <summary>Share of the acceleration the player keeps in the air.</summary>
    public float AirControl { get; set; } = 0.3f;

    public const float DefaultLookSensitivity = 3f;

    /// <summary>Degrees turned per unit of look input.</summary>
    public float LookSensitivity { get; set; } = DefaultLookSensitivity;
    public bool InvertY { get; set; }
    public float PitchLimit { get; set; } = 85f;

    public float Radius { get; set; } = 0.35f;
    public float StandHeight { get; set; } = 1.8f;
    public float CrouchHeight { get; set; } = 1.15f;
    public float ProneHeight { get; set; } = 0.72f;
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>Eyes sit this far below the top of the body.</summary>
    public float EyeDrop { get; set; } = 0.15f;

    /// <summary>Eye height change per second when changing stance.</summary>
    public float StanceSpeed { get; set; } = 4f;

    public float LeanDistance { get; set; } = 0.4f;
    public float LeanDegrees { get; set; } = 14f;

    /// <summary>Ground covered between footsteps when walking.</summary>
    public float StepLength { get; set; } = 1.7f;
    public float BobHeight { get; set; } = 0.05f;

    /// <summary>What the player collides with: everything but itself and trigger zones.</summary>
    public int LayerMask { get; set; } = Layers.Except(Layers.DefaultRaycast, Layers.Player);

    public float HeightOf(Stance stance) => stance switch
    {
        Stance.Crouching => CrouchHeight,
        Stance.Prone => ProneHeight,
        _ => StandHeight,
    };

    public float SpeedOf(Stance stance, bool sprinting) => stance switch
    {
        Stance.Crouching => CrouchSpeed,
        Stance.Prone => ProneSpeed,
        _ => sprinting ? SprintSpeed : WalkSpeed,
    };

    public CharacterShape ShapeOf(Stance stance) => new(Radius, HeightOf(stance), stance == Stance.Standing ? StepHeight : StepHeight * 0.5f);
}
