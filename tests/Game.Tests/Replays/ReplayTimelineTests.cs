/*
 * Checks what is built on top of a replay: the track of marks and positions, the timeline that
 * seeks within it, and the ghost that races the player. BotRun has the bot win levels and returns
 * one recording. ReplayTrack.Scan plays it in a game of its own, and the tests play it again in a
 * further game as the reference for comparison. This works only because each run starts from a
 * fresh runtime made by NewRuntime from the same replay.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game.Playtest;
using DeadCount.Game.Replays;
using Xunit.Abstractions;

namespace DeadCount.Game.Tests.Replays;

public class ReplayTimelineTests(ITestOutputHelper output)
{
    [Trait("Category", "Slow")]
    [Fact]
    public void Seeking_to_each_mark_back_and_forth_reaches_the_state_playing_to_it_does()
    {
        var replay = BotRun(2);
        var track = ReplayTrack.Scan(replay, () => NewRuntime(replay));
        Assert.NotEmpty(track.Marks);
        Assert.Contains(track.Marks, m => m.Kind == ReplayMarkKind.Headshot);
        // What plain playing shows after each mark's frame.
        var played = new Dictionary<int, ReplayStanding>();
        using (var runtime = NewRuntime(replay))
        {
            var playback = ReplayRun.Begin(runtime, replay).Playback;
            while (playback.StepFrame())
                if (track.Marks.Any(m => m.Frame == playback.FramesPlayed)) played[playback.FramesPlayed] = ReplayStanding.Of(runtime);
        }
        using var timeline = new ReplayTimeline(replay, () => NewRuntime(replay), track);
        // Starting from the end makes the first seek below go backwards as well.
        timeline.Seek(timeline.Frames);
        // From the end backwards, so every seek starts again; then one forward from the first.
        var order = track.Marks.Select(m => m.Frame).Distinct().Reverse().Append(track.Marks[^1].Frame);
        foreach (var frame in order)
        {
            timeline.Seek(frame);
            Assert.Equal(frame, timeline.Frame);
            Assert.Equal(played[frame], ReplayStanding.Of(timeline.Runtime));
        }
        // Each mark stands for one kill, a headshot being a kind of kill, so the number of marks
        // must equal the kills standing at the last mark.
        var kills = track.Marks.Count;
        Assert.Equal(kills, ReplayStanding.Of(timeline.Runtime).Kills);
        Assert.Equal(track.Marks.Count(m => m.Kind == ReplayMarkKind.Headshot), played[track.Marks[^1].Frame].Headshots);
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void The_track_holds_the_player_where_the_recording_had_him_at_sampled_frames()
    {
        var replay = BotRun(1);
        var track = ReplayTrack.Scan(replay, () => NewRuntime(replay));
        using var runtime = NewRuntime(replay);
        var playback = ReplayRun.Begin(runtime, replay).Playback;
        var sampled = 0;
        while (playback.StepFrame())
        {
            // Comparing every 97th frame spreads the samples over the level. At least four are
            // demanded below, so a run shorter than 388 frames fails instead of passing with
            // little checked.
            if (playback.FramesPlayed % 97 != 0) continue;
            Assert.Equal(ReplayStanding.Of(runtime).PlayerPosition, track.PositionAt(playback.FramesPlayed));
            sampled++;
        }
        Assert.True(sampled > 3);
        // Past its last frame the track holds the final position and neither fails nor runs on.
        Assert.Equal(track.PositionAt(track.LastFrame), track.PositionAt(track.LastFrame + 100));
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void Racing_the_best_run_the_ghost_stands_where_its_player_stood_at_each_moment_of_the_level_clock()
    {
        var replay = BotRun(1);
        var track = ReplayTrack.Scan(replay, () => NewRuntime(replay));
        // The same run played again beside its own ghost: the ghost must be where the player is.
        using var runtime = NewRuntime(replay);
        // The race has to be set before Begin, because the ghost is looked up in the scene as soon
        // as Begin returns. The 21.5 is a made-up best time, used only to recognise the text on
        // screen.
        GameServices.Of(runtime).Race = new BestRace(1, track, 21.5f);
        var playback = ReplayRun.Begin(runtime, replay).Playback;
        var ghost = runtime.Scenes.Find(RaceGhost.ObjectName)!.GetComponent<RaceGhost>()!;
        var sampled = 0;
        var before = 0f;
        while (playback.StepFrame())
        {
            var seconds = ghost.Seconds;
            // Frames in which the ghost's clock stands still are skipped, since the ghost is
            // placed by that clock and not by the frame count.
            if (seconds > before && playback.FramesPlayed % 13 == 0)
            {
                Assert.Equal(ReplayStanding.Of(runtime).PlayerPosition, ghost.Transform.Position);
                sampled++;
            }
            before = seconds;
        }
        Assert.True(sampled > 50, $"{sampled} frames sampled");
        Assert.Equal(track.Seconds, ghost.Seconds);
        Assert.Contains("BEST 21.5 s", ghost.Times!.Text);
        // Another level is raced by no ghost.
        GameServices.Of(runtime).Race = new BestRace(2, track, 21.5f);
        // The scene is loaded afresh because the ghost of the first race still stands in the old
        // one.
        runtime.Scenes.LoadNow(Scenes.SceneNames.Gameplay);
        Assert.Null(runtime.Scenes.ActiveScene!.Find(RaceGhost.ObjectName));
    }

    /// <summary>
    /// Plays from level 1 up to the given level and returns the last of them: BotRun(2) records two
    /// levels and takes index 1. Quit comes before the index is used, since the last recording may
    /// still be open until then.
    /// </summary>
    private Replay BotRun(int level)
    {
        var replays = new List<Replay>();
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            var results = Autoplay.Play(h.Runtime, 1, level, output.WriteLine);
            Assert.All(results, r => Assert.True(r.Won, r.ToString()));
            h.Runtime.Quit();
        }
        return ReplayFormat.Read(ReplayFormat.Write(replays[level - 1]));
    }

    /// <summary>
    /// Makes a new game set up for this replay at each call, sharing no store or log with an
    /// earlier one, so that nothing from one run can leak into the next.
    /// </summary>
    private static Engine.Hosting.GameRuntime NewRuntime(Replay replay) =>
        DeadCountGame.CreateRuntime(ReplayRun.FlagsFor(Settings.Empty), SaveStore.InMemory(), new Log(), PlatformServices.Headless(), ReplayRun.SettingsOf(replay, new Log()));
}
