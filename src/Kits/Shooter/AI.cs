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
    public Transform? target;

    public float attackRange = 1.5f;
    public float attackDamage = 10f;
    public float attackWindup = 0.6f;
    public float attackCooldown = 1.2f;

    /// <summary>Beyond this distance the zombie does not notice the player.</summary>
    public float sightRange = 80f;

    public AudioClip? groanSound;
    public AudioClip? attackSound;
    public float groanMinSeconds = 4f;
    public float groanMaxSeconds = 10f;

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
        target ??= FindWithTag(PlayerTag)?.Transform;
        _nextGroan = Time.GameClock + groanMinSeconds * Random.NextSingle();
    }

    protected override void OnDestroyed() => Registry?.Forget(this);

    public void OnUpdate()
    {
        if (State == AiState.Dead || Time.DeltaTime <= 0f) return;
        Groan();
        var player = TargetPlayer();
        if (target is null || target.GameObject.IsDestroyed || player is { IsDead: true })
        {
            Halt();
            State = AiState.Idle;
            return;
        }
        var toTarget = target.Position - Transform.Position;
        var flat = new Vector3(toTarget.X, 0f, toTarget.Z);
        var distance = flat.Length();
        if (State == AiState.Attack)
        {
            StepAttack(player, distance);
            return;
        }
        if (distance > sightRange)
        {
            Halt();
            State = AiState.Idle;
            return;
        }
        if (distance <= attackRange && MathF.Abs(toTarget.Y) < 2f && Time.GameClock >= _nextAttack)
        {
            State = AiState.Attack;
            _attackEnds = Time.GameClock + attackWindup;
            Halt();
            return;
        }
        State = AiState.Chase;
        Chase(target.Position, distance);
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
        Face(target!.Position);
        var left = (float)(_attackEnds - Time.GameClock);
        AttackProgress = MathUtil.Clamp01(1f - left / MathF.Max(attackWindup, 1e-3f));
        if (left > 0f) return;
        AttackProgress = 0f;
        State = AiState.Chase;
        _nextAttack = Time.GameClock + attackCooldown;
        // The player may have stepped back during the wind-up.
        if (distance > attackRange * 1.25f) return;
        if (attackSound is not null) _audio?.PlayOneShot(attackSound);
        player?.ApplyDamage(attackDamage, Transform.Position);
        AttackLanded?.Invoke(this);
    }

    private FPSPlayer? TargetPlayer()
    {
        if (target != _playerOf)
        {
            _playerOf = target;
            _player = target?.GameObject.GetComponent<FPSPlayer>();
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
        if (groanSound is null || Time.GameClock < _nextGroan) return;
        _audio?.PlayOneShot(groanSound);
        _nextGroan = Time.GameClock + groanMinSeconds + (groanMaxSeconds - groanMinSeconds) * Random.NextSingle();
    }
}
