using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Kits.Shooter;

// Where a shot or a swing lands, what it hurts and what it leaves behind.
public sealed partial class WeaponBehavior
{
    private void FireRay(Vector3 origin, Vector3 direction, float reach)
    {
        var mask = _inventory?.bulletMask ?? Layers.Except(Layers.DefaultRaycast, Layers.Player);
        if (!Physics.Raycast(origin, direction, reach, mask, out var hit)) return;
        var attacker = _inventory?.Player?.Transform ?? Transform;
        hit.Collider.GameObject.GetComponent<IDamageable>()?.ApplyDamage(damage, direction, origin, attacker, true, false);
        var effects = ImpactEffects.For(Scene);
        if (hit.Collider.Tag == ZombieFactory.FleshTag) effects.Blood(hit.Point, hit.Normal, direction);
        else effects.Bullet(hit.Point, hit.Normal, leaveHole: !isMelee && hit.Collider.GameObject.IsStatic);
    }
}
