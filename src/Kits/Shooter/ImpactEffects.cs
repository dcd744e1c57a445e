using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// Blood, sparks, dust, bullet holes and blasts, built from pooled particles on one root object per scene,
/// so that steady fire reuses its objects instead of making new ones. Hits and blasts also flash: soft spots
/// of light added over the picture (glows), which cost a software renderer next to nothing.
/// </summary>
public sealed class ImpactEffects : Behaviour
{
    public const string ObjectName = "ImpactEffects";

    private static readonly Mesh Drop = Mesh.Sphere(0.07f);
    private static readonly Mesh Chip = Mesh.Box(0.02f, 0.02f, 0.02f);
    private static readonly Mesh Puff = Mesh.Sphere(0.12f);
    private static readonly Mesh Hole = Mesh.Box(0.07f, 0.07f, 0.005f);
    private static readonly Mesh Ball = Mesh.Sphere(1f);

    /// <summary>At most this many particles at once; effects beyond it are left out.</summary>
    public int MaxParticles = 400;

    /// <summary>Particles made ready when the effects start (and an eighth as many glows), enough for a heavy fight, so play does not allocate them.</summary>
    public int Prepared = 96;

    private static readonly Color HitGlow = new(1f, 0.75f, 0.35f, 0.9f);
    private static readonly Color BloodGlow = new(1f, 0.25f, 0.15f, 0.5f);
    private static readonly Color BlastFlash = new(1f, 0.9f, 0.7f, 1f);
    private static readonly Color BlastFire = new(1f, 0.45f, 0.12f, 0.9f);

    /// <summary>Everything these effects draw, so a renderer can prepare it before the first shot.</summary>
    public static IReadOnlyList<(Mesh? Mesh, Material Material)> Looks { get; } =
    [
        (Drop, KitMaterials.Blood), (Chip, KitMaterials.Spark), (Puff, KitMaterials.Smoke), (Hole, KitMaterials.BulletHole),
        (Ball, KitMaterials.Fire), (Ball, KitMaterials.Smoke), (null, KitMaterials.Glow),
    ];

    private readonly Stack<Particle> _free = new();
    private readonly Stack<Particle> _freeGlows = new();
    private GameObject? _glows;
    private int _made, _madeGlows;

    /// <summary>Particles in flight, glows not counted.</summary>
    public int LiveCount => _made - _free.Count;

    public int LiveGlows => _madeGlows - _freeGlows.Count;

    public static ImpactEffects For(Scene scene)
    {
        // Indexed: a foreach over the read-only list would allocate its enumerator on every hit.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && roots[i].GetComponent<ImpactEffects>() is { } found) return found;
        return scene.CreateObject(ObjectName).AddComponent<ImpactEffects>();
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < Prepared && _made < MaxParticles; i++) Return(MakeParticle());
        for (var i = 0; i < Prepared / 8 && _made + _madeGlows < MaxParticles; i++) Return(MakeGlow());
    }

    /// <summary>A bullet entering flesh: a spray of drops thrown back towards the shooter and falling.</summary>
    public void Blood(Vector3 point, Vector3 normal, Vector3 shotDirection)
    {
        for (var i = 0; i < 5; i++)
        {
            var v = (normal * 1.2f - shotDirection * 0.6f + Jitter(1.2f)) * 1.5f;
            Spawn(point, Drop, KitMaterials.Blood, v, 9.81f, 0.5f, -0.5f);
        }
        SpawnGlow(point + normal * 0.05f, BloodGlow, 0.35f, 0.08f, 0.5f);
    }

    /// <summary>A bullet striking something hard: sparks, a puff of dust and a hole that stays a while.</summary>
    public void Bullet(Vector3 point, Vector3 normal, bool leaveHole)
    {
        for (var i = 0; i < 4; i++)
            Spawn(point, Chip, KitMaterials.Spark, (normal + Jitter(0.9f)) * 4f, 9.81f, 0.25f, -0.6f);
        Spawn(point + normal * 0.05f, Puff, KitMaterials.Smoke, normal * 0.4f, -0.2f, 0.5f, 2f);
        SpawnGlow(point + normal * 0.08f, HitGlow, 0.3f, 0.07f, 0.6f);
        if (!leaveHole) return;
        var hole = Spawn(point + normal * 0.01f, Hole, KitMaterials.BulletHole, Vector3.Zero, 0f, 12f, 0f);
        if (hole is not null) hole.Transform.Rotation = MathUtil.LookRotation(normal);
    }

    /// <summary>A blast: a fireball swelling and fading, smoke, and sparks flung wide.</summary>
    public void Explosion(Vector3 center, float radius)
    {
        // A white-hot flash at once, then a fireball of light that swells and fades, under the smoke.
        SpawnGlow(center, BlastFlash, radius * 1.8f, 0.16f, 0.8f);
        SpawnGlow(center + Vector3.UnitY * 0.3f, BlastFire, radius * 1.2f, 0.5f, 0.9f);
        Spawn(center, Ball, KitMaterials.Fire, Vector3.Zero, 0f, 0.35f, 3f, radius * 0.25f);
        for (var i = 0; i < 6; i++)
            Spawn(center + Jitter(radius * 0.2f), Ball, KitMaterials.Smoke, Vector3.UnitY * 1.5f + Jitter(1f), -0.3f, 1.5f, 2.5f, radius * 0.2f);
        for (var i = 0; i < 12; i++)
            Spawn(center, Chip, KitMaterials.Spark, (Vector3.UnitY + Jitter(1.5f)) * 8f, 9.81f, 0.6f, -0.5f, 2f);
    }

    internal void Return(Particle p)
    {
        p.GameObject.SetActive(false);
        (p.Sprite is null ? _free : _freeGlows).Push(p);
    }

    /// <summary>A glow that fades over its life, growing by <paramref name="growth"/> of its size.</summary>
    private void SpawnGlow(Vector3 position, Color colour, float size, float life, float growth)
    {
        Particle p;
        if (_freeGlows.Count > 0)
        {
            p = _freeGlows.Pop();
            p.Transform.Position = position;
            p.Transform.LocalScale = Vector3.One;
            p.GameObject.SetActive(true);
        }
        else
        {
            if (_made + _madeGlows >= MaxParticles) return;
            p = MakeGlow();
            p.Transform.Position = position;
        }
        p.Sprite!.Size = new Vector2(size, size);
        p.Glow(colour);
        p.Launch(this, Vector3.Zero, 0f, life, growth);
    }

    private Particle? Spawn(Vector3 position, Mesh mesh, Material material, Vector3 velocity, float gravity, float life, float growth, float scale = 1f)
    {
        Particle p;
        if (_free.Count > 0)
        {
            p = _free.Pop();
            p.Transform.LocalScale = new Vector3(scale);
            p.Transform.LocalRotation = Quaternion.Identity;
            p.Transform.Position = position;
            p.GameObject.SetActive(true);
        }
        else
        {
            if (_made + _madeGlows >= MaxParticles) return null;
            p = MakeParticle();
            p.Transform.Position = position;
            p.Transform.LocalScale = new Vector3(scale);
        }
        p.Renderer!.Mesh = mesh;
        p.Renderer.SharedMaterial = material;
        p.Launch(this, velocity, gravity, life, growth);
        return p;
    }

    private Particle MakeParticle()
    {
        var o = Scene.CreateObject("Particle", GameObject);
        o.AddComponent(new MeshRenderer { CastsShadows = false });
        _made++;
        return o.AddComponent<Particle>();
    }

    private Particle MakeGlow()
    {
        // Glows live under an object of their own, beside the particles rather than among them.
        _glows ??= Scene.CreateObject(ObjectName + " glows");
        var o = Scene.CreateObject("Glow", _glows);
        o.AddComponent(new SpriteRenderer { Material = KitMaterials.Glow.Clone() });
        _madeGlows++;
        return o.AddComponent<Particle>();
    }

    private Vector3 Jitter(float size) =>
        new Vector3(Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f) * (2f * size);
}
