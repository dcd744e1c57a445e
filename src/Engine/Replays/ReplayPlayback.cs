using DeadCount.Engine.Hosting;

namespace DeadCount.Engine.Replays;

/// <summary>
/// Plays a replay into a fresh runtime: the store's values, the clock and the input as they were when the scene
/// came in, the scene with its seed, and then each recorded frame with its own frame time and input, so the
/// game goes exactly the way it went. Speed, pausing and where the host's camera looks are the host's business.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly GameRuntime _runtime;
    private readonly InputDecoder _decoder;
    private readonly ReplayCover _cover;

    public ReplayPlayback(GameRuntime runtime, Replay replay)
    {
        _runtime = runtime;
        Replay = replay;
        _decoder = new InputDecoder(replay.Input);
        _cover = new ReplayCover(runtime);
    }

    /// <summary>An event of the recording, at the end of the frame it happened in, for the game to act on (settings taken up).</summary>
    public event Action<ReplayEvent>? EventReached;

    public Replay Replay { get; }

    public int FramesPlayed { get; private set; }

    public bool Finished => FramesPlayed >= Replay.Frames;

    /// <summary>Frame time of the frame played last.</summary>
    public float LastDelta { get; private set; } = HeadlessRunner.DefaultFrameSeconds;

    /// <summary>Sets the runtime up as the recording began and brings the scene in.</summary>
    public void Begin()
    {
        if (_runtime.Scenes.IndexOf(Replay.Scene) < 0)
            throw new InvalidReplayException($"it is damaged (it names the scene '{Replay.Scene}', which this game does not have)");
        var store = _runtime.Store;
        store.DeleteAll();
        foreach (var (key, value) in Replay.StoreNumbers) store.SetInt(key, value);
        foreach (var (key, value) in Replay.StoreTexts) store.SetString(key, value);
        _runtime.Time.Restore(Replay.Clock);
        try
        {
            CarriedState.Load(_runtime, Replay.Carried);
            _decoder.Start();
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentOutOfRangeException)
        {
            throw new InvalidReplayException($"it is damaged ({e.Message})");
        }
        _runtime.Input.CopyFrom(_decoder.State, withPrevious: true);
        _runtime.Input.LastDevice = _decoder.State.LastDevice;
        _runtime.Ui.PinReservedStrips(_decoder.ReservedTop, _decoder.ReservedBottom);
        _runtime.Ui.PinScreenSize(_decoder.ScreenSize);
        foreach (var (e, _) in _decoder.Events) Reach(e);
        if (Replay.BeganInFrame) _runtime.EnterFrame();
        _runtime.Scenes.LoadNow(Replay.Scene, Replay.Seed);
        if (Replay.BeganInFrame)
        {
            _runtime.RestOfFrame();
            FramesPlayed = 1;
        }
    }

    /// <summary>Plays the next frame; false once every recorded frame has been played.</summary>
    public bool StepFrame()
    {
        if (Finished) return false;
        if (!Read())
        {
            FramesPlayed = Replay.Frames;
            return false;
        }
        _runtime.Ui.PinReservedStrips(_decoder.ReservedTop, _decoder.ReservedBottom);
        _runtime.Ui.PinScreenSize(_decoder.ScreenSize);
        var taps = _decoder.Taps;
        var tapped = 0;
        foreach (var (e, afterTaps) in _decoder.Events)
        {
            for (; tapped < afterTaps; tapped++) _runtime.Ui.ClickAt(taps[tapped]);
            Reach(e);
        }
        for (; tapped < taps.Count; tapped++) _runtime.Ui.ClickAt(taps[tapped]);
        _runtime.Input.CopyFrom(_decoder.State, withPrevious: false);
        _runtime.Input.LastDevice = _decoder.State.LastDevice;
        LastDelta = _decoder.Delta;
        _runtime.Step(_decoder.Delta);
        FramesPlayed++;
        return true;
    }

    private void Reach(ReplayEvent e)
    {
        if (e.Kind == ReplayEvent.Covered) _cover.Show(e.Detail == "yes");
        EventReached?.Invoke(e);
    }

    private bool Read()
    {
        try
        {
            return _decoder.ReadFrame();
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentOutOfRangeException)
        {
            throw new InvalidReplayException($"it is damaged ({e.Message})");
        }
    }
}
