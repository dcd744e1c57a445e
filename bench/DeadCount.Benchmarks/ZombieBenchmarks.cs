using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Physics;
using DeadCount.Kits.Shooter;

namespace DeadCount.Benchmarks;

/// <summary>
/// One headless frame of a level with N zombies hunting the player, who circles the clear middle of a
/// 100 × 100 m environment of 800 boxes: the zombies' brains, bodies and animation, their navigation
/// agents, and the player's own movement. Target: 200 zombies in 2 ms or less, growing about linearly.
/// </summary>
[MemoryDiagnoser]
public class ZombieBenchmarks
{
    private GameRuntime _runtime = null!;

    [Params(50, 200, 800)]
    public int Zombies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsEnvironment.Boot(800);
        var scene = _runtime.Scenes.ActiveScene!;
        var half = PhysicsEnvironment.HalfSize;
        var grid = NavigationSystem.For(_runtime).BuildFor(scene, new Bounds(new Vector3(-half, 0f, -half), new Vector3(half, 3f, half)));
        var player = PlayerFactory.Create(scene, new Vector3(3f, 0f, 0f));
        // Never dies, so the hunt goes on; walks a circle of about 3 m.
        player.HitPoints = player.MaximumHitPoints = float.MaxValue;
        player.PlayerInput!.MoveY = 1f;
        player.PlayerInput.LookX = 0.42f;
        var random = new Random(5);
        var kinds = new[] { ZombieKind.Walker, ZombieKind.Walker, ZombieKind.Runner, ZombieKind.Brute };
        for (var i = 0; i < Zombies; i++)
        {
            var at = grid.NearestWalkable(new Vector3((random.NextSingle() * 2f - 1f) * 45f, 0f, (random.NextSingle() * 2f - 1f) * 45f));
            ZombieFactory.Create(scene, at, kinds[i % kinds.Length]);
        }
        // Past everyone's first plans, into the steady hunt.
        for (var i = 0; i < 240; i++) _runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void HuntFrame() => _runtime.Step(1f / 60f);
}
