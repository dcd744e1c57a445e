using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Benchmarks;

/// <summary>
/// Ray casts in an environment that also holds a crowd of moving bodies (six body-part colliders each, under
/// a moving root): a shot that may hit them, a sight line that only looks at the level geometry, and the
/// once-a-frame hashing of the moving colliders.
/// </summary>
[MemoryDiagnoser]
public class PhysicsCrowdBenchmarks
{
    private GameRuntime _runtime = null!;
    private PhysicsWorld _world = null!;

    [Params(200, 800)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsEnvironment.Boot(2000, Crowd);
        _world = _runtime.Physics;
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public bool ShotThroughCrowd() =>
        _world.Raycast(new Vector3(-40f, 1.4f, -40f), Vector3.Normalize(new Vector3(1f, 0f, 1f)), 150f, Layers.DefaultRaycast, out _);

    [Benchmark]
    public bool SightLineIgnoringCrowd() =>
        _world.Raycast(new Vector3(-40f, 1.4f, -40f), Vector3.Normalize(new Vector3(1f, 0f, 1f)), 150f, Layers.Mask(Layers.Environment), out _);

    /// <summary>The first query of a frame pays for hashing every moving collider where it now is.</summary>
    [Benchmark]
    public bool FirstShotOfAFrame()
    {
        _world.SyncTransforms();
        return ShotThroughCrowd();
    }

    private void Crowd(Scene scene)
    {
        var random = new Random(9);
        for (var i = 0; i < Bodies; i++)
        {
            var root = scene.CreateObject("Body" + i);
            root.Layer = Layers.NPC;
            root.Transform.Position = new Vector3((random.NextSingle() * 2f - 1f) * 45f, 0f, (random.NextSingle() * 2f - 1f) * 45f);
            Part(scene, root, new Vector3(0f, 1.25f, 0f), new Vector3(0.46f, 0.62f, 0.26f));
            Part(scene, root, new Vector3(0f, 1.75f, 0f), null);
            Part(scene, root, new Vector3(-0.3f, 1.3f, -0.2f), new Vector3(0.13f, 0.32f, 0.13f));
            Part(scene, root, new Vector3(0.3f, 1.3f, -0.2f), new Vector3(0.13f, 0.32f, 0.13f));
            Part(scene, root, new Vector3(-0.12f, 0.45f, 0f), new Vector3(0.16f, 0.86f, 0.17f));
            Part(scene, root, new Vector3(0.12f, 0.45f, 0f), new Vector3(0.16f, 0.86f, 0.17f));
        }
    }

    private static void Part(Scene scene, GameObject root, Vector3 at, Vector3? box)
    {
        var o = scene.CreateObject("Part", root);
        o.Layer = Layers.BodyPart;
        o.Transform.LocalPosition = at;
        if (box is { } size) o.AddComponent<BoxCollider>().Size = size;
        else o.AddComponent<SphereCollider>().Radius = 0.135f;
    }
}
