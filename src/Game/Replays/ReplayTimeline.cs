using DeadCount.Engine.Hosting;
using DeadCount.Engine.Replays;

namespace DeadCount.Game.Replays;

/// <summary>
/// A replay that can be moved to any frame. A scene's state cannot be copied, so a kept state is a runtime that
/// stands at a frame: seeking forward plays on from where the viewing stands, seeking back starts a fresh
/// runtime and plays it to the frame with nothing drawn and no sound, as fast as the simulation goes.
/// </summary>
public sealed class ReplayTimeline : IDisposable
{
    private readonly Func<GameRuntime> _newRuntime;

    public ReplayTimeline(Replay replay, Func<GameRuntime> newRuntime, ReplayTrack track)
    {
        Replay = replay;
        _newRuntime = newRuntime;
        Track = track;
        Runtime = newRuntime();
        Viewing = ReplayRun.Begin(Runtime, replay);
    }

    public Replay Replay { get; }

    public ReplayTrack Track { get; }

    /// <summary>The runtime the viewing plays in; another one after a seek back.</summary>
    public GameRuntime Runtime { get; private set; }

    public ReplayViewing Viewing { get; private set; }

    public int Frame => Viewing.Playback.FramesPlayed;

    /// <summary>Frames there are to seek across.</summary>
    public int Frames => Replay.Frames;

    /// <summary>Brings the viewing to that frame (clamped to the recording); true when the runtime was replaced.</summary>
    public bool Seek(int frame)
    {
        frame = Math.Clamp(frame, 0, Frames);
        var replaced = false;
        if (frame < Frame)
        {
            var fresh = _newRuntime();
            try
            {
                Viewing = ReplayRun.Begin(fresh, Replay);
            }
            catch
            {
                fresh.Dispose();
                throw;
            }
            Runtime.Dispose();
            Runtime = fresh;
            replaced = true;
        }
        while (Frame < frame && Viewing.Playback.StepFrame()) { }
        return replaced;
    }

    public void Dispose() => Runtime.Dispose();
}
