/*
 * Carries a thrown grenade from the hand to its blast. Launch builds the object and copies the
 * weapon's blast and fuse settings; OnEnabled turns the fuse into a deadline on the game clock.
 * Each OnUpdate checks that deadline first, and otherwise lets Fly move the grenade until it
 * rests. Explode hands the damage to Explosion and destroys the object.
 */
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>A thrown grenade: flies in an arc under gravity, bounces off what it meets, and explodes when its fuse runs out.</summary>
public sealed class Grenade : Behaviour, IFrameUpdate
{
    public const float Radius = 0.06f;

    public Vector3 Velocity;
    public float FuseSeconds = 2.5f;
    public float BlastRadius = 6f;
    public float BlastDamage = 220f;

    /// <summary>Share of the speed kept by a bounce.</summary>
    public float Bounciness = 0.4f;
    public Transform? Thrower;
    public AudioClip? ExplosionSound;

    /// <summary>What it bounces off: everything but the thrower and trigger zones.</summary>
    public int LayerMask = Layers.Except(Layers.DefaultRaycast, Layers.Player);

    private double _explodesAt = double.PositiveInfinity;

    public bool Resting { get; private set; }

    public int Bounces { get; private set; }

    public static Grenade Launch(Scene scene, Vector3 position, Vector3 velocity, WeaponBehavior from, Transform? thrower)
    {
        var o = scene.CreateObject("Grenade (thrown)");
        o.Transform.Position = position;
        Prefab.Part(scene, o, "Body", Mesh.Sphere(Radius * 2f), KitMaterials.Olive, Vector3.Zero);
        Prefab.Part(scene, o, "Lever", Mesh.Box(0.015f, 0.05f, 0.015f), KitMaterials.Steel, new Vector3(0f, Radius, 0f));
        return o.AddComponent(new Grenade
        {
            Velocity = velocity,
            FuseSeconds = from.FuseSeconds,
            BlastRadius = from.BlastRadius,
            BlastDamage = from.BlastDamage,
            Thrower = thrower,
            ExplosionSound = from.ExplosionSound,
        });
    }

    protected override void OnEnabled()
    {
        // Infinity means not yet armed, so enabling the grenade again while the fuse burns does
        // not lengthen it.
        if (double.IsPositiveInfinity(_explodesAt)) _explodesAt = Time.GameClock + FuseSeconds;
    }

    public void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (Time.GameClock >= _explodesAt)
        {
            Explode();
            return;
        }
        if (!Resting) Fly(dt);
    }

    public void Explode()
    {
        // With the deadline back at infinity, a later OnUpdate cannot set off a second blast.
        _explodesAt = double.PositiveInfinity;
        Explosion.Detonate(Scene, Transform.Position, BlastRadius, BlastDamage, Thrower, ExplosionSound);
        GameObject.Destroy();
    }

    private void Fly(float dt)
    {
        Velocity.Y -= CharacterMover.Gravity * dt;
        var position = Transform.Position;
        var move = Velocity * dt;
        var length = move.Length();
        if (length < 1e-6f) return;
        // The ray reaches one radius beyond the move because Position is the ball's centre and its
        // surface touches first.
        if (Physics.Raycast(position, move, length + Radius, LayerMask, out var hit))
        {
            Transform.Position = hit.Point + hit.Normal * Radius;
            // Mirror off the surface, losing speed; ground contact also drags it along.
            var across = Vector3.Dot(Velocity, hit.Normal);
            var along = Velocity - hit.Normal * across;
            // A normal with Y above 0.7 means a slope of up to about 45 degrees.
            var ground = hit.Normal.Y > 0.7f;
            // Landing on level ground at (3, -5, 0) gives across -5 and along (3, 0, 0), so it
            // leaves at (1.5, 2, 0), a speed of 2.5, and flies on.
            Velocity = along * (ground ? 0.5f : 0.8f) - hit.Normal * (across * Bounciness);
            Bounces++;
            if (ground && Velocity.Length() < 1.5f)
            {
                Velocity = Vector3.Zero;
                // Resting only ends the flight; OnUpdate still watches the fuse.
                Resting = true;
            }
            return;
        }
        Transform.Position = position + move;
        Transform.Rotate(new Vector3(length * 400f, 0f, 0f));
    }
}
