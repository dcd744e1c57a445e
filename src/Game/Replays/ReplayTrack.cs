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

    private ReplayTrack(Vector3[] positions, List<ReplayMark> marks, int firstFrame)
    {
        _positions = positions;
        Marks = marks;
        FirstFrame = firstFrame;
    }

    public IReadOnlyList<ReplayMark> Marks { get; }

    /// <summary>The first frame there is a position for (1 when the scene came in during its first frame).</summary>
    public int FirstFrame { get; }

    /// <summary>The last frame there is a position for.</summary>
    public int LastFrame => _positions.Length - 1;

    /// <summary>Where the player stood once that many frames were played; the nearest end outside the recording.</summary>
    public Vector3 PositionAt(int frame) => _positions[Math.Clamp(frame, FirstFrame, LastFrame)];

    /// <summary>Plays the replay in a runtime from <paramref name="newRuntime"/>, which it disposes.</summary>
    public static ReplayTrack Scan(Replay replay, Func<GameRuntime> newRuntime)
    {
        using var runtime = newRuntime();
        var playback = ReplayRun.Begin(runtime, replay).Playback;
        var positions = new Vector3[Math.Max(replay.Frames, playback.FramesPlayed) + 1];
        var marks = new List<ReplayMark>();
        var first = playback.FramesPlayed;
        var before = ReplayStanding.Of(runtime);
        for (var i = 0; i <= first; i++) positions[i] = before.PlayerPosition;
        while (playback.StepFrame())
        {
            var now = ReplayStanding.Of(runtime);
            var frame = playback.FramesPlayed;
            positions[frame] = now.PlayerPosition;
            var headshots = Math.Max(0, now.Headshots - before.Headshots);
            for (var k = 0; k < now.Kills - before.Kills; k++)
                marks.Add(new ReplayMark(frame, k < headshots ? ReplayMarkKind.Headshot : ReplayMarkKind.Kill));
            before = now;
        }
        for (var i = playback.FramesPlayed + 1; i < positions.Length; i++) positions[i] = before.PlayerPosition;
        return new ReplayTrack(positions, marks, first);
    }
}
