using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

/// <summary>Something a bullet, a blade or a blast can hurt, reached through the collider that was struck.</summary>
public interface IDamageable
{
    void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion);
}
