using DeadCount.Engine.Audio;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Storage;
using DeadCount.Engine.Time;

namespace DeadCount.Engine.Hosting;

/// <summary>
/// One running game. The host calls Step once per frame with the frame's real duration; the runtime advances
/// time, swaps scenes, runs the behaviours, timed steps and triggers, and collects what the host should draw
/// and play. Nothing in here reads a clock or a device by itself.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private readonly List<IFrameSystem> _systems = new();
    private readonly HashSet<(Behaviour, string)> _reportedFaults = new();

    public GameRuntime(RuntimeOptions options)
    {
        Seed = options.Seed;
        Log = options.Log ?? new Log();
        Store = options.Store ?? SaveStore.InMemory();
        Settings = options.Settings ?? Settings.Empty;
        Platform = options.Platform ?? PlatformServices.Headless();
        Urls = new UrlOpener(Platform.Launcher, Log);
        Routines = new RoutineScheduler(Time);
        DelayedCalls = new DelayedCalls(Time);
        Lifecycle = new BehaviourLifecycle(this);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this, options.Scenes);
    }

    public int Seed { get; }

    public GameTime Time { get; } = new();

    public SaveStore Store { get; }

    public Log Log { get; }

    public Settings Settings { get; }

    public PlatformServices Platform { get; }

    public UrlOpener Urls { get; }

    public InputState Input { get; } = new();

    public AudioSystem Audio { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public UiSystem Ui { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    /// <summary>Services that outlive scene loads, added once when the game is put together.</summary>
    public RuntimeServices Services { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the game asks to quit; the store is flushed first.</summary>
    public event Action? Quitting;

    internal BehaviourLifecycle Lifecycle { get; }

    /// <summary>Adds work that runs every frame after the behaviours' updates (navigation, effects).</summary>
    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    internal IReadOnlyList<IFrameSystem> Systems => _systems;

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>Sees each frame's input and frame time as the host hands them in (the replay recorder); null when nothing records.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>True while a frame runs, from its time advancing to its input's end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>One frame.</summary>
    public void Step(float deltaSeconds)
    {
        Recorder?.Capture(deltaSeconds);
        Audio.BeginFrame();
        Time.Advance(deltaSeconds);
        RestOfFrame();
    }

    /// <summary>The frame once its time has advanced: where the replay of a scene that began in mid-frame picks up.</summary>
    public void RestOfFrame()
    {
        EnterFrame();
        Input.NoteDevice();
        Scenes.ApplyPendingSwap();
        Scenes.Tick();
        Lifecycle.RunStarts();
        Ui.Tick();
        Lifecycle.RunUpdates();
        // By index: a system may add another while it ticks.
        for (var i = 0; i < _systems.Count; i++) _systems[i].Tick(this);
        Physics.Step();
        Routines.Tick();
        DelayedCalls.Tick();
        Lifecycle.RunLateUpdates();
        Lifecycle.RunDestroys();
        Store.Tick(Time.UnscaledClock);
        Log.FlushIfDue(Time.UnscaledClock);
        Input.EndFrame();
        InFrame = false;
    }

    /// <summary>Marks a frame as begun, for a replay that brings its scene in where the recording did.</summary>
    internal void EnterFrame() => InFrame = true;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Store.Save();
        Quitting?.Invoke();
    }

    /// <summary>A behaviour that throws is logged once and switched off, so one fault does not stop the game.</summary>
    internal void ReportFault(Behaviour behaviour, string during, Exception error)
    {
        if (!_reportedFaults.Add((behaviour, during))) return;
        Log.Error($"{behaviour} failed in {during}: {error.GetType().Name}: {error.Message}; it was switched off");
        if (during is "frame update" or "late update") behaviour.Enabled = false;
    }

    public void Dispose()
    {
        Store.Save();
        Store.Dispose();
    }
}
