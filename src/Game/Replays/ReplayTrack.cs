using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Replays;

namespace DeadCount.Game.Replays;

/// <summary>
/// A replay played through once without a window: where the player stood after each frame and the frames a kill
/// or a headshot came in, for the timeline's marks and for a ghost to follow.
/// </summary>
public sealed class ReplayTrack
{
    private readonly Vector3[] _positions;
    private readonly float[] _elapsed;

    private ReplayTrack(Vector3[] positions, float[] elapsed, List<ReplayMark> marks, int firstFrame)
    {
        _positions = positions;
        _elapsed = elapsed;
        Marks = marks;
        FirstFrame = firstFrame;
    }

    /// <summary>Seconds of the level's clock the run used by its last frame (its time, when it was won).</summary>
    public float Seconds => _elapsed[^1];

    public IReadOnlyList<ReplayMark> Marks { get; }

    /// <summary>The first frame there is a position for (1 when the scene came in during its first frame).</summary>
    public int FirstFrame { get; }

    /// <summary>The last frame there is a position for.</summary>
    public int LastFrame => _positions.Length - 1;

    /// <summary>Where the player stood once that many frames were played; the nearest end outside the recording.</summary>
    public Vector3 PositionAt(int frame) => _positions[Math.Clamp(frame, FirstFrame, LastFrame)];

    /// <summary>Where the player stood when the level's clock had run that long: the first frame it had, so a race starts together.</summary>
    public Vector3 PositionAtSeconds(float seconds)
    {
        int low = FirstFrame, high = LastFrame;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_elapsed[middle] >= seconds) high = middle;
            else low = middle + 1;
        }
        return _positions[low];
    }

    /// <summary>Plays the replay in a runtime from <paramref name="newRuntime"/>, which it disposes.</summary>
    public static ReplayTrack Scan(Replay replay, Func<GameRuntime> newRuntime)
    {
        using var runtime = newRuntime();
        var playback = ReplayRun.Begin(runtime, replay).Playback;
        var positions = new Vector3[Math.Max(replay.Frames, playback.FramesPlayed) + 1];
        var timeLeft = new float[positions.Length];
        var marks = new List<ReplayMark>();
        var first = playback.FramesPlayed;
        var before = ReplayStanding.Of(runtime);
        for (var i = 0; i <= first; i++) (positions[i], timeLeft[i]) = (before.PlayerPosition, before.TimeLeft);
        while (playback.StepFrame())
        {
            var now = ReplayStanding.Of(runtime);
            var frame = playback.FramesPlayed;
            positions[frame] = now.PlayerPosition;
            timeLeft[frame] = now.TimeLeft;
            var headshots = Math.Max(0, now.Headshots - before.Headshots);
            for (var k = 0; k < now.Kills - before.Kills; k++)
                marks.Add(new ReplayMark(frame, k < headshots ? ReplayMarkKind.Headshot : ReplayMarkKind.Kill));
            before = now;
        }
        for (var i = playback.FramesPlayed + 1; i < positions.Length; i++) (positions[i], timeLeft[i]) = (before.PlayerPosition, before.TimeLeft);
        return new ReplayTrack(positions, Elapsed(timeLeft), marks, first);
    }

    // The clock counts down from the limit once the level is set up (before that it reads 0): elapsed is the limit less what is left, never going back.
    private static float[] Elapsed(float[] timeLeft)
    {
        var limit = timeLeft.Max();
        var elapsed = new float[timeLeft.Length];
        var started = false;
        for (var i = 0; i < timeLeft.Length; i++)
        {
            started |= timeLeft[i] > 0f;
            elapsed[i] = !started ? 0f : Math.Max(i == 0 ? 0f : elapsed[i - 1], limit - timeLeft[i]);
        }
        return elapsed;
    }
}
