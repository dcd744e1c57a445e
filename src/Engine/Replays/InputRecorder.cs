using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Replays;

/// <summary>
/// Records a scene from the moment it comes in: its seed, the clock, the store and the input state then, and
/// from there each frame's input and frame time exactly as the host (or the bot, or a test) handed them to the
/// runtime, taps on the interface, the banners' strips and the window's shape included, but not what went to
/// an ad; and the events of each frame (<see cref="Note"/>, and the screen covered by an ad) at the frame's end.
/// Past <see cref="MaxInputBytes"/> it stops and says so.
/// </summary>
public sealed class InputRecorder
{
    private readonly GameRuntime _runtime;
    private readonly InputEncoder _encoder = new();
    private readonly List<Vector2> _taps = new();
    private readonly Input.InputState _masked = new();
    private readonly List<ReplayEvent> _events = new();
    private readonly List<ReplayEvent> _cover = new(1);
    private readonly Replay _opening;
    private bool _covered;

    /// <summary>Starts recording a scene that was just activated; the runtime feeds the recorder from its next frame.</summary>
    public InputRecorder(GameRuntime runtime, Scene scene, long maxInputBytes)
    {
        _runtime = runtime;
        MaxInputBytes = maxInputBytes;
        var numbers = new Dictionary<string, int>(StringComparer.Ordinal);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        runtime.Store.CopyTo(numbers, texts);
        _opening = new Replay
        {
            GameVersion = Platform.GameVersion.Text, Generator = Randomness.Pcg32.Name, Scene = scene.Name, Seed = scene.Seed, BeganInFrame = runtime.InFrame,
            Clock = runtime.Time.State, StoreNumbers = numbers, StoreTexts = texts, Frames = 0, Carried = CarriedState.Save(runtime), Input = [],
        };
        Frames = runtime.InFrame ? 1 : 0;
        NoteCover(_events);
        _encoder.Start(Seen(), runtime.Ui.ReservedTop, runtime.Ui.ReservedBottom, runtime.Ui.ScreenSize, _events);
        _events.Clear();
        runtime.Recorder = this;
    }

    public long MaxInputBytes { get; }

    /// <summary>Frames recorded: the one the scene came in during, if it did, and every one since.</summary>
    public int Frames { get; private set; }

    /// <summary>The recording grew past its bound and stopped.</summary>
    public bool Overflowed { get; private set; }

    public bool Recording => _runtime.Recorder == this;

    internal void Tap(Vector2 point)
    {
        if (!_runtime.Ui.IsOutsideTheGame(point)) _taps.Add(point);
    }

    /// <summary>
    /// Notes an event of the frame under way; it is written at the frame's end. A second event of the same kind
    /// in one frame replaces the first (the state a frame ends with is what the next one sees).
    /// </summary>
    public void Note(string kind, string detail)
    {
        for (var i = 0; i < _events.Count; i++)
            if (_events[i].Kind == kind)
            {
                _events.RemoveAt(i);
                break;
            }
        _events.Add(new ReplayEvent(kind, detail));
    }

    internal void Capture(float deltaSeconds)
    {
        _cover.Clear();
        NoteCover(_cover);
        _encoder.Frame(deltaSeconds, Seen(), _taps, _runtime.Ui.ReservedTop, _runtime.Ui.ReservedBottom, _runtime.Ui.ScreenSize, _events, _cover);
        _events.Clear();
        _taps.Clear();
        Frames++;
        if (_encoder.Length <= MaxInputBytes) return;
        Overflowed = true;
        Stop();
    }

    // A full-screen ad takes the pointer, Escape and the focus from the game while it is up; a replay, which has
    // no ads, puts a cover of its own there for the same frames. It is looked at as the frame begins, after the
    // taps made since the frame before (a tap on pause brings the pause ad).
    private void NoteCover(List<ReplayEvent> into)
    {
        var covered = _runtime.Ui.IsCoveredFromOutside;
        if (covered == _covered) return;
        _covered = covered;
        into.Add(new ReplayEvent(ReplayEvent.Covered, covered ? "yes" : "no"));
    }

    // The pointer over an ad is the ad's, not the game's: the recording has it away and the buttons up, as a
    // replay, which plays without ads, needs it.
    private Input.InputState Seen()
    {
        var input = _runtime.Input;
        if (input.Pointer is not { } point || !_runtime.Ui.IsOutsideTheGame(point)) return input;
        _masked.CopyFrom(input, withPrevious: false);
        _masked.Pointer = null;
        Array.Clear(_masked.MouseButtons);
        return _masked;
    }

    /// <summary>Stops feeding the recorder; what was recorded stays.</summary>
    public void Stop()
    {
        if (Recording) _runtime.Recorder = null;
    }

    /// <summary>The recording so far, with the game's notes on it. Frames taken from here on are not in it.</summary>
    public Replay Finish(IReadOnlyDictionary<string, string> facts, IReadOnlyDictionary<string, string> result)
    {
        Stop();
        return _opening with { Facts = facts, Result = result, Frames = Frames, Input = _encoder.Finish() };
    }
}
