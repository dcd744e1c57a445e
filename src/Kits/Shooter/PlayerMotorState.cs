using System.Numerics;

namespace DeadCount.Kits.Shooter;

/// <summary>Everything the player's movement carries from one frame to the next.</summary>
public struct PlayerMotorState
{
    /// <summary>Feet.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public bool Grounded;

    /// <summary>Degrees; yaw turns the body, pitch only the view.</summary>
    public float Yaw;
    public float Pitch;
    public Stance Stance;
    public float EyeHeight;

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Lean;
    public bool Sprinting;

    /// <summary>Advances by half a turn per footstep.</summary>
    public float BobPhase;

    /// <summary>A foot came down during this step.</summary>
    public bool Footstep;

    /// <summary>Camera kick still to recover, degrees.</summary>
    public float RecoilPitch;
    public float RecoilYaw;

    public readonly float HorizontalSpeed => MathF.Sqrt(Velocity.X * Velocity.X + Velocity.Z * Velocity.Z);
}
