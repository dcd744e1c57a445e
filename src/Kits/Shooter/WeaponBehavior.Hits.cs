using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Kits.Shooter;

// Where a shot or a swing lands, what it hurts and what it leaves behind.
public sealed partial class WeaponBehavior
{
    private bool FireRay(Vector3 origin, Vector3 direction, float reach) => FireRay(origin, direction, reach, Damage, IsMelee);

    /// <summary>A quick blow with whatever is in hand, at arm's length.</summary>
    private void Bash()
    {
        _nextBash = Time.GameClock + BashSeconds;
        Kick();
        var origin = _inventory?.Camera?.Transform.Position ?? Transform.Position;
        FireRay(origin, Vector3.Normalize(WeaponLookDirection), BashRange, BashDamage, true);
        Fired?.Invoke(this);
    }

    /// <summary>Casts one ray and hurts what it meets; true when that was a body part of an NPC.</summary>
    private bool FireRay(Vector3 origin, Vector3 direction, float reach, float damage, bool blow)
    {
        var mask = _inventory?.BulletMask ?? Layers.Except(Layers.DefaultRaycast, Layers.Player);
        if (!Physics.Raycast(origin, direction, reach, mask, out var hit)) return false;
        var attacker = _inventory?.Player?.Transform ?? Transform;
        var target = hit.Collider.GameObject.GetComponent<IDamageable>();
        target?.ApplyDamage(damage, direction, origin, attacker, true, false);
        var effects = ImpactEffects.For(Scene);
        if (hit.Collider.Tag == ZombieFactory.FleshTag) effects.Blood(hit.Point, hit.Normal, direction);
        else effects.Bullet(hit.Point, hit.Normal, leaveHole: !blow && hit.Collider.GameObject.IsStatic);
        return target is LocationDamage;
    }
}
