using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;

namespace DeadCount.Benchmarks;

/// <summary>
/// One headless frame in which N agents chase one target that circles the middle of a 100 × 100 m level
/// with obstacles: planning, re-planning as the target moves, steering and avoidance.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private GameRuntime _runtime = null!;

    [Params(50, 200, 800)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsEnvironment.Boot(800, scene =>
        {
            var target = scene.CreateObject("Target");
            target.AddComponent<Circler>();
        });
        var scene = _runtime.Scenes.ActiveScene!;
        var half = PhysicsEnvironment.HalfSize;
        var grid = NavigationSystem.For(_runtime).BuildFor(scene, new Bounds(new Vector3(-half, 0f, -half), new Vector3(half, 3f, half)));
        var target = scene.Find("Target")!.Transform;
        var random = new Random(3);
        for (var i = 0; i < Agents; i++)
        {
            var o = scene.CreateObject("Agent" + i);
            o.Transform.Position = grid.NearestWalkable(new Vector3((random.NextSingle() * 2f - 1f) * 45f, 0f, (random.NextSingle() * 2f - 1f) * 45f));
            o.AddComponent<NavAgent>().StoppingDistance = 1f;
            o.AddComponent<Chaser>().Target = target;
        }
        // Past the first plans of everyone, into the steady chase.
        for (var i = 0; i < 240; i++) _runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void ChaseFrame() => _runtime.Step(1f / 60f);

    private sealed class Chaser : Behaviour, IFrameUpdate
    {
        public Transform? Target;
        private NavAgent? _agent;

        protected override void OnStart() => _agent = GetComponent<NavAgent>();

        public void OnUpdate() => _agent!.SetDestination(Target!.Position);
    }

    /// <summary>Walks a 6 m circle round the middle at 2 m/s, so the chasers keep re-planning.</summary>
    private sealed class Circler : Behaviour, IFrameUpdate
    {
        private float _angle;

        public void OnUpdate()
        {
            _angle += Time.DeltaTime * 2f / 6f;
            Transform.Position = new Vector3(MathF.Cos(_angle) * 6f, 0f, MathF.Sin(_angle) * 6f);
        }
    }
}
