using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;

namespace DeadCount.Game.Replays;

/// <summary>
/// Records every level played, from the moment the gameplay scene comes in until its completion or failure
/// panel shows, the scene is left or the game quits; each finished recording goes to the replay folder (when
/// there is one) and to <see cref="Finished"/>. A replay being played is recorded again the same way, which is
/// how its outcome is checked.
/// </summary>
public sealed class LevelRecorder : IFrameSystem
{
    /// <summary>Input kept per level at most; a level left paused for hours stops recording there.</summary>
    public const long MaxInputBytes = 4 * 1024 * 1024;

    public const string LevelFact = "level", SettingsFact = "settings";

    /// <summary>The fingerprint of the level's data the level was played on: a replay of other data would go its own way.</summary>
    public const string LevelDataFact = "level data";

    /// <summary>The kind of event a load noted: the scene asked for ("Gameplay" again on restart, "MainMenu" on home).</summary>
    public const string LeavingEvent = "leaving";

    public const string Shown = "shown", Hidden = "hidden";

    // Panels whose showing steers play; each change is an event under the panel's path.
    private static readonly string[] Watched = [GameplayPaths.Pause, GameplayPaths.ControlsCard, GameplayPaths.SettingsScreen];

    private readonly GameRuntime _runtime;
    private InputRecorder? _recorder;
    private Dictionary<string, string>? _facts;
    private LevelController? _manager;
    private GameObject? _complete, _fail;
    private int _coinsAtStart;
    private readonly int[] _bestTimes = new int[DifficultyTexts.All.Count];
    private LevelOutcome _now;
    private readonly GameObject?[] _panels = new GameObject?[Watched.Length];
    private readonly bool[] _panelShown = new bool[Watched.Length];
    private Engine.Scenes.SceneLoad? _load;
    private bool _listening;

    private LevelRecorder(GameRuntime runtime, ReplayFolder? folder)
    {
        _runtime = runtime;
        Folder = folder;
        runtime.Scenes.SceneActivated += OnSceneActivated;
        runtime.Quitting += () => End(LevelOutcome.Quit);
    }

    /// <summary>Where finished replays are written; null keeps them in memory only (the bot, tests, replays).</summary>
    public ReplayFolder? Folder { get; }

    public event Action<Replay>? Finished;

    public bool Recording => _recorder is not null;

    public static LevelRecorder Install(GameRuntime runtime, ReplayFolder? folder)
    {
        var recorder = new LevelRecorder(runtime, folder);
        runtime.AddSystem(recorder);
        return recorder;
    }

    public static LevelRecorder Of(GameRuntime runtime) => GameServices.Of(runtime).Replays;

    /// <summary>For the crash path: keeps what the level recorded so far, as a replay that ends with the crash.</summary>
    public void SaveUnfinished() => End(LevelOutcome.Crashed);

    /// <summary>Ends the recording now, if one runs, with that ending (a replay's check ends where its recording did).</summary>
    public void Stop(string ending) => End(ending);

    void IFrameSystem.Tick(GameRuntime runtime)
    {
        if (_recorder is null) return;
        NoteChanges(_recorder);
        Note(_now.Ending);
        if (Decided() is { } ending) End(ending);
        else if (!_recorder.Recording) End(LevelOutcome.Unfinished);
    }

    private void OnSceneActivated(Scene scene)
    {
        End(LevelOutcome.Left);
        if (scene.Name != SceneNames.Gameplay) return;
        _manager = scene.Find(GameplayPaths.LevelManager)?.GetComponent<LevelController>();
        _complete = scene.Find(GameplayPaths.Complete);
        _fail = scene.Find(GameplayPaths.Fail);
        var progress = PlayerProgress.Of(_runtime);
        _coinsAtStart = progress.Coins.Balance;
        var custom = GameServices.Of(_runtime).CustomLevels;
        var level = custom.Playing ?? progress.Level.Current;
        _facts = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [LevelFact] = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [LevelDataFact] = (LevelTable.Find(level) ?? custom.Find(level))?.Fingerprint ?? "",
            [SettingsFact] = SettingsJson.Write(GameSettings.Of(_runtime)),
        };
        for (var i = 0; i < _bestTimes.Length; i++) _bestTimes[i] = progress.Records.Of(level, DifficultyTexts.All[i]).TimeMs;
        _recorder = new InputRecorder(_runtime, scene, MaxInputBytes);
        for (var i = 0; i < Watched.Length; i++)
        {
            _panels[i] = scene.Find(Watched[i]);
            _panelShown[i] = _panels[i] is { ActiveInHierarchy: true };
        }
        _load = _runtime.Scenes.CurrentLoad;
        if (!_listening)
        {
            _listening = true;
            GameSettings.Of(_runtime).Changed += settings => _recorder?.Note(SettingsSnapshot.Kind, SettingsSnapshot.Of(settings));
        }
        Note(LevelOutcome.Unfinished);
    }

    // Pause and resume (by button, Escape or focus), the controls card, settings, and leaving by restart or home.
    private void NoteChanges(InputRecorder input)
    {
        for (var i = 0; i < Watched.Length; i++)
        {
            var shown = _panels[i] is { ActiveInHierarchy: true };
            if (shown == _panelShown[i]) continue;
            _panelShown[i] = shown;
            input.Note(Watched[i], shown ? Shown : Hidden);
        }
        if (_runtime.Scenes.CurrentLoad is { } load && load != _load)
        {
            _load = load;
            input.Note(LeavingEvent, load.Requested);
        }
    }

    // The standing is kept up every frame, so a level that is left still has the figures it had.
    private void Note(string ending)
    {
        var counters = GameServices.Of(_runtime).Counters;
        _now = new LevelOutcome(ending, counters.DeathCount, counters.HeadShots,
            PlayerProgress.Of(_runtime).Coins.Balance - _coinsAtStart, _manager?.TimeLeft ?? 0f);
    }

    // An end panel that shows decides the level, however the recording comes to stop.
    private string? Decided() =>
        _complete is { ActiveInHierarchy: true } ? LevelOutcome.Won : _fail is { ActiveInHierarchy: true } ? LevelOutcome.Lost : null;

    // The win's time went into the record as the level was won: a record that changed since the level came in is this run's.
    private void KeepIfBest(Replay replay)
    {
        if (Folder is null || !int.TryParse(replay.Facts[LevelFact], System.Globalization.CultureInfo.InvariantCulture, out var level)) return;
        var difficulty = _manager?.Difficulty ?? Difficulty.Normal;
        var time = PlayerProgress.Of(_runtime).Records.Of(level, difficulty).TimeMs;
        for (var i = 0; i < _bestTimes.Length; i++)
            if (DifficultyTexts.All[i] == difficulty && time > 0 && time != _bestTimes[i]) Folder.Best.Save(level, difficulty, replay);
    }

    private void End(string ending)
    {
        if (_recorder is not { } recorder || _facts is null) return;
        ending = Decided() ?? ending;
        _recorder = null;
        if (recorder.Overflowed) _runtime.Log.Write($"The replay of this level grew past {MaxInputBytes / (1024 * 1024)} MB and stopped recording there");
        var replay = recorder.Finish(_facts, (_now with { Ending = ending }).ToFacts());
        Folder?.Save(replay);
        if (ending == LevelOutcome.Won && !recorder.Overflowed) KeepIfBest(replay);
        Finished?.Invoke(replay);
    }
}
