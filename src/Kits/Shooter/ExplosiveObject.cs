using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Time;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// A barrel that blows up once shot or blasted enough, or a mine that blows up when someone steps on it
/// (a trigger zone on the same object). Its blast is explosion damage and sets off others near it.
/// </summary>
public sealed class ExplosiveObject : Behaviour, IDamageable
{
    public float HitPoints = 25f;
    public float BlastRadius = 5f;
    public float BlastDamage = 200f;

    /// <summary>Delay between being set off and the blast, so chains ripple outwards.</summary>
    public float FuseSeconds = 0.2f;

    /// <summary>Goes off when a player or an NPC enters its trigger zone.</summary>
    public bool TriggeredByContact;
    public AudioClip? ExplosionSound;

    private Transform? _attacker;

    public bool IsSetOff { get; private set; }

    public bool Exploded { get; private set; }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        if (IsSetOff) return;
        HitPoints -= damage;
        if (HitPoints <= 0f) SetOff(attacker);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggeredByContact || IsSetOff) return;
        var layer = other.GameObject.Layer;
        if (layer is Layers.Player or Layers.BodyPart or Layers.NPC) SetOff(null);
    }

    /// <summary>Starts the short fuse; the blast follows.</summary>
    public void SetOff(Transform? attacker)
    {
        if (IsSetOff) return;
        IsSetOff = true;
        _attacker = attacker;
        StartRoutine(Fuse());
    }

    private IEnumerator<Wait> Fuse()
    {
        yield return Wait.Seconds(FuseSeconds);
        Exploded = true;
        Explosion.Detonate(Scene, Transform.Position + Vector3.UnitY * 0.4f, BlastRadius, BlastDamage, _attacker, ExplosionSound);
        GameObject.Destroy();
    }
}
