using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Physics;

namespace DeadCount.Benchmarks;

/// <summary>
/// One ray cast against a whole environment of about 2,000 static boxes: target at most 5 µs and 0 B. Also a
/// sphere overlap and one frame of character movement there (walking into clutter with gravity).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int RayCount = 256;
    private readonly Vector3[] _origins = new Vector3[RayCount];
    private readonly Vector3[] _directions = new Vector3[RayCount];
    private GameRuntime _runtime = null!;
    private PhysicsWorld _world = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsEnvironment.Boot(2000);
        _world = _runtime.Physics;
        var random = new Random(5);
        for (var i = 0; i < RayCount; i++)
        {
            // Shots at eye height in every direction, slightly up or down, up to 100 m.
            _origins[i] = new Vector3((random.NextSingle() * 2f - 1f) * 45f, 1.6f, (random.NextSingle() * 2f - 1f) * 45f);
            _directions[i] = Vector3.Normalize(new Vector3(random.NextSingle() * 2f - 1f, (random.NextSingle() - 0.5f) * 0.2f, random.NextSingle() * 2f - 1f));
        }
        _world.Raycast(_origins[0], _directions[0], 100f, Layers.All, out _);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public bool RaycastEnvironment()
    {
        var i = _next++ & (RayCount - 1);
        return _world.Raycast(_origins[i], _directions[i], 100f, Layers.DefaultRaycast, out _);
    }

    [Benchmark]
    public bool RaycastEnvironmentLong()
    {
        // Along the ground from one corner across the whole level: the worst case for the tree.
        return _world.Raycast(new Vector3(-48f, 0.3f, -48f), Vector3.Normalize(new Vector3(1f, 0f, 1f)), 200f, Layers.DefaultRaycast, out _);
    }

    [Benchmark]
    public int OverlapSphereEnvironment()
    {
        var i = _next++ & (RayCount - 1);
        return _world.OverlapSphere(_origins[i], 3f, Layers.All, _results);
    }

    [Benchmark]
    public MoveResult CharacterMove()
    {
        var i = _next++ & (RayCount - 1);
        var feet = _origins[i] with { Y = 0.01f };
        return CharacterMover.Move(_world, new CharacterShape(), feet, _directions[i] with { Y = -0.02f } * 0.08f, Layers.Mask(Layers.Environment));
    }

    private readonly List<Collider> _results = new();
}
