using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// A zombie's brain: registers with the scene's NPC registry when activated, shambles after the player,
/// winds up and strikes when in reach, groans now and then, and leaves the registry when it dies.
/// </summary>
public sealed partial class AI : Behaviour, IFrameUpdate
{
    public const string PlayerTag = "Player";

    /// <summary>What it hunts; the object tagged "Player" unless set.</summary>
    public Transform? Target;

    public float AttackRange = 1.5f;
    public float AttackDamage = 10f;
    public float AttackWindup = 0.6f;
    public float AttackCooldown = 1.2f;

    /// <summary>Beyond this distance the zombie does not notice the player.</summary>
    public float SightRange = 80f;

    public AudioClip? GroanSound;
    public AudioClip? AttackSound;
    public float GroanMinSeconds = 4f;
    public float GroanMaxSeconds = 10f;

    private AudioSource? _audio;
    private double _nextGroan;
    private double _attackEnds;
    private double _nextAttack;
    private Transform? _playerOf;
    private FPSPlayer? _player;

    public NPCRegistry? Registry { get; private set; }

    public AiState State { get; private set; }

    /// <summary>0 to 1 through the current wind-up, for the body's swing; 0 when not attacking.</summary>
    public float AttackProgress { get; private set; }

    /// <summary>Raised when a strike lands on the player.</summary>
    public event Action<AI>? AttackLanded;

    protected override void OnCreated()
    {
        _audio = GetComponent<AudioSource>();
        CreateLegs();
    }

    protected override void OnEnabled()
    {
        if (State == AiState.Dead) return;
        Registry ??= NPCRegistry.For(Scene);
        Registry.Register(this);
    }

    protected override void OnStart()
    {
        Target ??= FindWithTag(PlayerTag)?.Transform;
        _nextGroan = Time.GameClock + GroanMinSeconds * Random.NextSingle();
    }

    protected override void OnDestroyed() => Registry?.Forget(this);

    public void OnUpdate()
    {
        if (State == AiState.Dead || Time.DeltaTime <= 0f) return;
        Groan();
        var player = TargetPlayer();
        if (Target is null || Target.GameObject.IsDestroyed || player is { IsDead: true })
        {
            Halt();
            State = AiState.Idle;
            return;
        }
        var toTarget = Target.Position - Transform.Position;
        var flat = new Vector3(toTarget.X, 0f, toTarget.Z);
        var distance = flat.Length();
        if (State == AiState.Attack)
        {
            StepAttack(player, distance);
            return;
        }
        if (distance > SightRange)
        {
            Halt();
            State = AiState.Idle;
            return;
        }
        if (distance <= AttackRange && MathF.Abs(toTarget.Y) < 2f && Time.GameClock >= _nextAttack)
        {
            State = AiState.Attack;
            _attackEnds = Time.GameClock + AttackWindup;
            Halt();
            return;
        }
        State = AiState.Chase;
        Chase(Target.Position, distance);
    }

    /// <summary>Called by the NPC's damage when it dies: out of the registry, the legs stop.</summary>
    internal void OnDeath()
    {
        State = AiState.Dead;
        AttackProgress = 0f;
        Halt();
        Registry?.UnregisterNPC(this);
    }

    private void StepAttack(FPSPlayer? player, float distance)
    {
        Face(Target!.Position);
        var left = (float)(_attackEnds - Time.GameClock);
        AttackProgress = MathUtil.Clamp01(1f - left / MathF.Max(AttackWindup, 1e-3f));
        if (left > 0f) return;
        AttackProgress = 0f;
        State = AiState.Chase;
        _nextAttack = Time.GameClock + AttackCooldown;
        // The player may have stepped back during the wind-up.
        if (distance > AttackRange * 1.25f) return;
        if (AttackSound is not null) _audio?.PlayOneShot(AttackSound);
        player?.ApplyDamage(AttackDamage, Transform.Position);
        AttackLanded?.Invoke(this);
    }

    private FPSPlayer? TargetPlayer()
    {
        if (Target != _playerOf)
        {
            _playerOf = Target;
            _player = Target?.GameObject.GetComponent<FPSPlayer>();
        }
        return _player;
    }

    private void Face(Vector3 point)
    {
        var d = point - Transform.Position;
        d.Y = 0f;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(d));
    }

    private void Groan()
    {
        if (GroanSound is null || Time.GameClock < _nextGroan) return;
        _audio?.PlayOneShot(GroanSound);
        _nextGroan = Time.GameClock + GroanMinSeconds + (GroanMaxSeconds - GroanMinSeconds) * Random.NextSingle();
    }
}
