using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Game;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Benchmarks;

/// <summary>
/// The gameplay scene headless: one frame of level 19 in full swing (twenty zombies chasing, the player held
/// alive so the fight goes on), and a load of the scene from the request to its first frame.
/// </summary>
[MemoryDiagnoser]
public class GameplayBenchmarks
{
    private const float Frame = 1f / 60f;
    private GameHarness _game = null!;

    [IterationSetup(Target = nameof(Level19Frame))]
    public void StartLevel19()
    {
        _game?.Dispose();
        _game = DeadCountGame.CreateHarness();
        _game.Store.SetInt("Levels", 19);
        _game.Boot(SceneNames.Gameplay);
        // A new player's level opens under the controls card, which covers the briefing's OK until dismissed.
        if (_game.IsShown(GameplayPaths.ControlsCard)) _game.Press(GameplayPaths.ControlsCardOk).Step();
        _game.Press(GameplayPaths.BriefingOk).StepSeconds(2);
        _game.Get<FPSPlayer>(GameplayPaths.Player).HitPoints = float.MaxValue;
    }

    /// <summary>Ten seconds of play per iteration, from a fresh start.</summary>
    [Benchmark, InvocationCount(600)]
    public void Level19Frame() => _game.Runtime.Step(Frame);

    [IterationSetup(Target = nameof(LoadToFirstFrame))]
    public void StartForLoad()
    {
        _game?.Dispose();
        _game = DeadCountGame.CreateHarness();
        _game.Store.SetInt("Levels", 19);
        _game.Boot(SceneNames.Gameplay).Step(10);
    }

    /// <summary>Asks for the gameplay scene and steps until the new scene has run its first frame.</summary>
    [Benchmark, InvocationCount(1)]
    public void LoadToFirstFrame()
    {
        var runtime = _game.Runtime;
        var before = runtime.Scenes.ActiveScene;
        runtime.Scenes.LoadAsync(SceneNames.Gameplay);
        // The frame that swaps the scene in is also the new scene's first frame.
        while (runtime.Scenes.ActiveScene == before) runtime.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();
}
