using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

// The body: movement through PlayerMotor, then the camera placed for stance, lean, bob and kick.
public partial class FPSPlayer
{
    public const string CameraPivotName = "CameraPivot";

    public MovementSettings Movement = new();
    public AudioClip? FootstepSound;

    private PlayerMotorState _motor;
    private Transform? _pivot;
    private Vector3 _placedAt;
    private Quaternion _placedRotation;

    public PlayerMotorState Motor => _motor;

    public Vector3 Velocity => _motor.Velocity;

    /// <summary>Sideways and vertical sway for the weapon in hand.</summary>
    public Vector2 ViewBob { get; private set; }

    /// <summary>How much a shot strays compared with standing still.</summary>
    public float SpreadFactor
    {
        get
        {
            if (!_motor.Grounded) return 2.5f;
            var f = _motor.Stance switch { Stance.Crouching => 0.7f, Stance.Prone => 0.5f, _ => 1f };
            if (_motor.Sprinting) f *= 2f;
            else if (_motor.HorizontalSpeed > 0.5f) f *= 1.5f;
            return f;
        }
    }

    /// <summary>Kicks the view up (and a little sideways) by degrees; it recovers by itself.</summary>
    public void AddRecoil(float pitch, float yaw)
    {
        _motor.RecoilPitch += pitch;
        _motor.RecoilYaw += yaw;
    }

    /// <summary>Puts the player somewhere, facing a direction, at rest.</summary>
    public void Teleport(Vector3 feet, float yawDegrees)
    {
        Transform.Position = feet;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        TakeTransform();
    }

    private void CreateBody()
    {
        _pivot = Transform.Find(CameraPivotName);
        _motor.EyeHeight = Movement.StandHeight - Movement.EyeDrop;
        TakeTransform();
        PlaceCamera();
    }

    /// <summary>Someone else (a level set-up) moved or turned the player: start from there, at rest.</summary>
    private void TakeTransform()
    {
        _motor.Position = Transform.Position;
        var f = Transform.Forward;
        _motor.Yaw = MathF.Atan2(-f.X, -f.Z) * MathUtil.Rad2Deg;
        _motor.Velocity = Vector3.Zero;
        _placedAt = Transform.Position;
        _placedRotation = Transform.Rotation;
    }

    private void StepBody()
    {
        if (Transform.Position != _placedAt || Transform.Rotation != _placedRotation) TakeTransform();
        var command = PlayerInput is { } input ? MoveCommand.From(input) : default;
        _motor = PlayerMotor.Step(_motor, command, Movement, Physics, Time.DeltaTime);
        Transform.Position = _motor.Position;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _motor.Yaw * MathUtil.Deg2Rad);
        _placedAt = Transform.Position;
        _placedRotation = Transform.Rotation;
        if (_motor.Footstep) Play(FootstepSound);
        PlaceCamera();
    }

    private void PlaceCamera()
    {
        var moving = _motor.Grounded ? MathF.Min(_motor.HorizontalSpeed / Movement.WalkSpeed, 1.6f) : 0f;
        var bobY = MathF.Abs(MathF.Sin(_motor.BobPhase)) * Movement.BobHeight * moving;
        var bobX = MathF.Cos(_motor.BobPhase) * Movement.BobHeight * 0.6f * moving;
        ViewBob = new Vector2(bobX * 0.5f, -bobY * 0.5f);
        if (_pivot is null) return;
        _pivot.LocalPosition = new Vector3(_motor.Lean * Movement.LeanDistance + bobX, _motor.EyeHeight - bobY, 0f);
        _pivot.LocalEulerAngles = new Vector3(_motor.Pitch + _motor.RecoilPitch, _motor.RecoilYaw, -_motor.Lean * Movement.LeanDegrees);
    }

    private void StopMovement()
    {
        _motor.Velocity = Vector3.Zero;
        _motor.Sprinting = false;
        if (PlayerInput is not { } input) return;
        input.MoveX = input.MoveY = 0f;
        input.SprintHold = false;
    }
}
