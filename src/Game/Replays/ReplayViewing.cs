using DeadCount.Engine.Hosting;
using DeadCount.Engine.Replays;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Replays;

/// <summary>
/// A replay being played in a runtime of its own, and the level as the runtime's recorder saw it this time: the
/// first recording that finishes from the start of the playback (a level that is left brings another one in).
/// The settings take each snapshot the recording has, at its frame.
/// </summary>
public sealed class ReplayViewing
{
    private readonly LevelRecorder _recorder;

    public ReplayViewing(GameRuntime runtime, Replay replay)
    {
        _recorder = LevelRecorder.Of(runtime);
        _recorder.Finished += Keep;
        Playback = new ReplayPlayback(runtime, replay);
        var settings = GameSettings.Of(runtime);
        Playback.EventReached += e =>
        {
            if (e.Kind == SettingsSnapshot.Kind) SettingsSnapshot.Apply(settings, e.Detail);
        };
        Playback.Begin();
    }

    public ReplayPlayback Playback { get; }

    public Replay Replay => Playback.Replay;

    /// <summary>The level as replayed; null until its recording finished.</summary>
    public Replay? Replayed { get; private set; }

    /// <summary>Ends this time's recording where the original one ended, if it has not ended by itself.</summary>
    public void Finish(string ending)
    {
        if (Replayed is null) _recorder.Stop(ending);
    }

    private void Keep(Replay replay)
    {
        Replayed ??= replay;
        _recorder.Finished -= Keep;
    }
}
