using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Time;

namespace DeadCount.Benchmarks;

/// <summary>One headless frame: an empty scene, and 1,000 objects each with a frame update and a running timed step.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private GameRuntime _empty = null!;
    private GameRuntime _busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = Boot(_ => { });
        _busy = Boot(scene =>
        {
            for (var i = 0; i < 1000; i++) scene.CreateObject("o" + i).AddComponent<Ticker>();
        });
    }

    [Benchmark]
    public void EmptySceneFrame() => _empty.Step(1f / 60f);

    [Benchmark]
    public void ThousandBehavioursWithTimedStepsFrame() => _busy.Step(1f / 60f);

    private static GameRuntime Boot(Action<Scene> build)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Scenes = [new SceneDefinition("s", (s, _) => build(s))] });
        runtime.Scenes.LoadNow("s");
        // Warm up so starts and first waits are behind us: steady state only.
        for (var i = 0; i < 10; i++) runtime.Step(1f / 60f);
        return runtime;
    }

    private sealed class Ticker : Behaviour, IFrameUpdate
    {
        private float _sum;

        protected override void OnStart() => StartRoutine(Pulse());

        public void OnUpdate() => _sum += Time.DeltaTime;

        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                _sum += 1f;
                yield return Wait.NextFrame;
            }
        }
    }
}
