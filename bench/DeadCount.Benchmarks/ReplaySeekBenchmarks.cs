using BenchmarkDotNet.Attributes;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Replays;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Actions;

namespace DeadCount.Benchmarks;

/// <summary>
/// Seeking in the replay of a three-minute level (level 3, played by turning, walking and firing for three
/// minutes), and of the bot's fight through level 19 (twenty zombies): back to the start of the level and played
/// to its last frame, the worst seek there is, and to the middle. Target: under a second each for the
/// three-minute level, headless.
/// </summary>
public class ReplaySeekBenchmarks
{
    [Params("walk-level-3", "bot-level-19")]
    public string Recording { get; set; } = "";

    private Replay _replay = null!;
    private ReplayTrack _track = null!;
    private ReplayTimeline _timeline = null!;

    [GlobalSetup]
    public void Record()
    {
        _replay = Recording == "walk-level-3" ? Walk() : Bot();
        _track = ReplayTrack.Scan(_replay, NewRuntime);
        Console.WriteLine($"// {Recording}: {_replay.Frames} frames, {LevelOutcome.From(_replay.Result)}, {_track.Marks.Count} marks");
    }

    private static Replay Bot()
    {
        var replays = new List<Replay>();
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            DeadCount.Game.Playtest.Playtest.NewPlayer(DeadCount.Game.Progress.PlayerProgress.Of(h.Runtime));
            DeadCount.Game.Progress.PlayerProgress.Of(h.Runtime).Unlocks.OpenUpTo(19);
            new DeadCount.Game.Playtest.Playtest(h.Runtime).Play(19);
            h.Runtime.Quit();
        }
        return replays[0];
    }

    private static Replay Walk()
    {
        var replays = new List<Replay>();
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            h.Store.SetInt("Levels", 3);
            h.Boot(SceneNames.Gameplay);
            if (h.IsShown(GameplayPaths.ControlsCard)) h.Press(GameplayPaths.ControlsCardOk).Step();
            h.Press(GameplayPaths.BriefingOk).Axis(ControlNames.JoystickLookX, 0.25f).Axis(ControlNames.JoystickMoveY, 0.5f);
            for (var second = 0; second < 180 && replays.Count == 0; second += 5)
                h.Hold(ControlNames.Fire, second % 10 == 0).StepSeconds(5);
            h.Runtime.Quit();
        }
        return replays[0];
    }

    [IterationSetup]
    public void AtTheEnd()
    {
        _timeline?.Dispose();
        _timeline = new ReplayTimeline(_replay, NewRuntime, _track);
        _timeline.Seek(_timeline.Frames);
    }

    [Benchmark]
    public int SeekBackToTheLastFrame()
    {
        _timeline.Seek(_timeline.Frames - 1);
        return _timeline.Frame;
    }

    [Benchmark]
    public int SeekBackToTheMiddle()
    {
        _timeline.Seek(_timeline.Frames / 2);
        return _timeline.Frame;
    }

    [GlobalCleanup]
    public void Cleanup() => _timeline?.Dispose();

    private GameRuntime NewRuntime() => DeadCountGame.CreateRuntime(ReplayRun.FlagsFor(Settings.Empty), SaveStore.InMemory(), new Log(),
        PlatformServices.Headless(), ReplayRun.SettingsOf(_replay, new Log()));
}
