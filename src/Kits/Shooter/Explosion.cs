using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// Radius damage. Everything damageable within the radius and not shielded by level geometry takes the damage
/// scaled down with distance, flagged as an explosion and not as the player's hit; an NPC is struck once,
/// through its body part nearest the blast.
/// </summary>
public static class Explosion
{
    /// <summary>Damage at the edge of the radius, as a share of the damage at the centre.</summary>
    public const float EdgeShare = 0.25f;

    private static readonly int ShieldMask = Layers.NavigationObstacles;

    [ThreadStatic] private static List<Collider>? _found;
    [ThreadStatic] private static Dictionary<object, (IDamageable Target, Vector3 Point, float Distance)>? _targets;

    public static void Detonate(Scene scene, Vector3 center, float radius, float damage, Transform? attacker, AudioClip? sound)
    {
        var physics = scene.Runtime?.Physics;
        if (physics is null) return;
        var found = _found ??= new List<Collider>();
        var targets = _targets ??= new Dictionary<object, (IDamageable, Vector3, float)>();
        targets.Clear();
        physics.OverlapSphere(center, radius, Layers.DefaultRaycast, found);
        foreach (var collider in found)
        {
            if (collider.GameObject.GetComponent<IDamageable>() is not { } target) continue;
            var point = collider.ClosestPoint(center);
            var distance = Vector3.Distance(point, center);
            // One blow per NPC: its body parts share one key.
            object key = target is LocationDamage part && part.GameObject.GetComponentInParent<CharacterDamage>() is { } owner ? owner : target;
            if (targets.TryGetValue(key, out var known) && known.Distance <= distance) continue;
            if (Shielded(physics, center, point, distance)) continue;
            targets[key] = (target, point, distance);
        }
        foreach (var (target, point, distance) in targets.Values)
        {
            var share = MathUtil.Lerp(1f, EdgeShare, MathUtil.Clamp01(distance / radius));
            var direction = point - center;
            direction = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitY;
            target.ApplyDamage(damage * share, direction, center, attacker, false, true);
        }
        targets.Clear();
        found.Clear();
        ImpactEffects.For(scene).Explosion(center, radius);
        Flash(scene, center, radius, sound);
    }

    private static bool Shielded(PhysicsWorld physics, Vector3 center, Vector3 point, float distance)
    {
        if (distance < 0.05f) return false;
        return physics.Raycast(center, point - center, distance - 0.05f, ShieldMask, out _);
    }

    /// <summary>A light and the bang, on an object that removes itself.</summary>
    private static void Flash(Scene scene, Vector3 center, float radius, AudioClip? sound)
    {
        var o = scene.CreateObject("Explosion");
        o.Transform.Position = center;
        // Bright at the bang, fading with it (the particle dims its light).
        o.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.6f, 0.25f), Intensity = 6f, Range = radius * 3f });
        if (sound is not null) o.AddComponent(new AudioSource { Clip = sound, Spatial = true });
        o.AddComponent(new Particle()).Launch(null, Vector3.Zero, 0f, MathF.Max(0.3f, sound?.LengthSeconds ?? 0f), 0f);
    }
}
