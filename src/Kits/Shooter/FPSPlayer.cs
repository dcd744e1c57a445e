using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Time;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The player: hit points, damage and healing, death, slow motion, and the body that walks and looks
/// (see <see cref="PlayerMotor"/>). The game hooks in through the events; nothing here knows the game.
/// </summary>
public partial class FPSPlayer : Behaviour, IDamageable, IFrameUpdate
{
    public float HitPoints = 100f;
    public float MaximumHitPoints = 100f;
    public AudioClip? HurtSound;
    public AudioClip? DeathSound;

    /// <summary>Time scale while slow motion runs, and how long it runs in real seconds.</summary>
    public float SlowMotionTimeScale = 0.3f;
    public float SlowMotionSeconds = 1.5f;

    public const string FlashlightName = "Flashlight";

    private AudioSource? _audio;
    private Light? _flashlight;
    // Kept, so a headshot's slow motion allocates nothing; it ends after real seconds, as the slowed clock would stretch it.
    private readonly Routine _slowMotion;

    public FPSPlayer() => _slowMotion = KeepRoutine(new WaitThen(() => Wait.UnscaledSeconds(SlowMotionSeconds), EndSlowMotion));

    /// <summary>Set by the game while it reloads the level; the control mapping stops firing then.</summary>
    public bool RestartingLevel { get; set; }

    public Camera? MainCamera { get; set; }

    public PlayerWeapons? Inventory { get; set; }

    /// <summary>The input the player reads; the first <see cref="ShooterInput"/> on this object unless set.</summary>
    public ShooterInput? PlayerInput { get; set; }

    /// <summary>Chance, 0 to 1, that a headshot kill starts slow motion.</summary>
    public float SlowMotionChance { get; set; } = 0.35f;

    public bool IsDead { get; private set; }

    public bool IsSlowMotion { get; private set; }

    /// <summary>Game clock of the last hit taken, for a hurt flash; negative before the first.</summary>
    public double LastDamageTime { get; private set; } = -1;

    /// <summary>Raised once the controller has started (time scale set to 1), before its first frame.</summary>
    public event Action<FPSPlayer>? Initialized;

    /// <summary>Raised after the damage or heal routine changed the hit points; the argument is the new value.</summary>
    public event Action<FPSPlayer, float>? HitPointsChanged;

    /// <summary>Raised when a hit lands, with where it came from (the attacker's position), for a hit direction display.</summary>
    public event Action<FPSPlayer, Vector3>? DamagedFrom;

    /// <summary>Raised after the kit's own death steps, once per call of <see cref="Die"/>.</summary>
    public event Action<FPSPlayer>? Died;

    protected override void OnCreated()
    {
        _audio = GetComponent<AudioSource>();
        MainCamera ??= GameObject.GetComponentInChildren<Camera>(includeInactive: true);
        Inventory ??= GameObject.GetComponentInChildren<PlayerWeapons>(includeInactive: true);
        PlayerInput ??= GetComponent<ShooterInput>();
        _flashlight = MainCamera?.GameObject.Find(FlashlightName)?.GetComponent<Light>();
        CreateBody();
    }

    protected override void OnStart()
    {
        // A level may start right after a paused or slowed one.
        Time.TimeScale = 1f;
        Initialized?.Invoke(this);
    }

    public void OnUpdate()
    {
        if (IsDead || Time.DeltaTime <= 0f) return;
        if (PlayerInput?.WasPressed(ActionId.ToggleFlashlight) == true && _flashlight is not null) _flashlight.Enabled = !_flashlight.Enabled;
        if (PlayerInput?.WasPressed(ActionId.BulletTime) == true)
        {
            if (IsSlowMotion) EndSlowMotion();
            else StartSlowMotion();
        }
        StepBody();
    }

    public void ApplyDamage(float damage)
    {
        if (IsDead || !(damage > 0f)) return;
        HitPoints -= damage;
        LastDamageTime = Time.GameClock;
        Play(HurtSound);
        HitPointsChanged?.Invoke(this, HitPoints);
        if (HitPoints < 1f) Die();
    }

    void IDamageable.ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion) =>
        ApplyDamage(damage, attackerPos);

    /// <summary>Damage from a place: the same as <see cref="ApplyDamage(float)"/>, and the direction is reported.</summary>
    public void ApplyDamage(float damage, Vector3 from)
    {
        if (IsDead || !(damage > 0f)) return;
        DamagedFrom?.Invoke(this, from);
        ApplyDamage(damage);
    }

    public void HealPlayer(float amount)
    {
        if (IsDead || !(amount > 0f)) return;
        HitPoints = MathF.Min(HitPoints + amount, MaximumHitPoints);
        HitPointsChanged?.Invoke(this, HitPoints);
    }

    public void Die()
    {
        IsDead = true;
        EndSlowMotion();
        Play(DeathSound);
        StopMovement();
        Died?.Invoke(this);
    }

    public void StartSlowMotion()
    {
        if (IsDead) return;
        IsSlowMotion = true;
        Time.TimeScale = SlowMotionTimeScale;
        RestartRoutine(_slowMotion);
    }

    public void EndSlowMotion()
    {
        _slowMotion.Stop();
        if (!IsSlowMotion) return;
        IsSlowMotion = false;
        // A pause that began during slow motion stays a pause.
        if (Time.TimeScale == SlowMotionTimeScale) Time.TimeScale = 1f;
    }

    /// <summary>Rolls the slow-motion chance; called for a headshot kill.</summary>
    public void TrySlowMotion()
    {
        if (Random.NextSingle() < SlowMotionChance) StartSlowMotion();
    }

    internal void Play(AudioClip? clip)
    {
        if (clip is not null) _audio?.PlayOneShot(clip);
    }
}
