using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Time;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// An NPC's hit points. At 0 it dies: it leaves the registry, its body parts stop taking hits, it falls over
/// away from the blow, lies a while, sinks into the ground and is removed.
/// </summary>
public sealed class CharacterDamage : Behaviour
{
    public float HitPoints = 100f;
    public float MaximumHitPoints = 100f;
    public float FallSeconds = 0.8f;
    public float LieSeconds = 2f;
    public float SinkSeconds = 1.5f;
    public float SinkDepth = 1.2f;

    /// <summary>Share of the fall after which <see cref="DeathAnimationNearEnd"/> is raised.</summary>
    public float NearEndAt = 0.85f;

    // Room for every body part, so a death adds nothing to the heap.
    private readonly List<Collider> _colliders = new(16);
    private readonly DeathFall _fall;
    private readonly Routine _death;

    public CharacterDamage()
    {
        _fall = new DeathFall(this);
        _death = KeepRoutine(_fall);
    }

    public bool IsDead { get; private set; }

    /// <summary>Raised for every hit a living NPC takes: the damage and the direction of the blow.</summary>
    public event Action<CharacterDamage, float, Vector3>? Damaged;

    /// <summary>Raised once, when the hit points reach 0.</summary>
    public event Action<CharacterDamage>? Died;

    /// <summary>Raised once, near the end of the fall (where a kill marker belongs).</summary>
    public event Action<CharacterDamage>? DeathAnimationNearEnd;

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer)
    {
        HitPoints -= damage;
        if (IsDead) return;
        Damaged?.Invoke(this, damage, attackDir);
        if (HitPoints <= 0f) Die(attackDir);
    }

    private void Die(Vector3 attackDir)
    {
        IsDead = true;
        _colliders.Clear();
        GameObject.GetComponentsInChildren(_colliders);
        foreach (var c in _colliders) c.Enabled = false;
        // A soft shadow under a body tipping over would stand up with it.
        Transform.Find(ZombieFactory.ShadowName)?.GameObject.SetActive(false);
        Died?.Invoke(this);
        GetComponent<AI>()?.OnDeath();
        _fall.AttackDir = attackDir;
        RestartRoutine(_death);
    }

    internal void RaiseNearEnd() => DeathAnimationNearEnd?.Invoke(this);
}
