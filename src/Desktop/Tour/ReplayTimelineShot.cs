using System.Numerics;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Replays;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Storage;
using DeadCount.Game.Replays;
using DeadCount.Game.Tour;
using Raylib_cs;

namespace DeadCount.Desktop.Tour;

/// <summary>
/// The replay viewer's timeline, which the desktop draws itself: the bot's win of level 1 replayed and sought back
/// to just past its second kill, with the marks along the bottom.
/// </summary>
public static class ReplayTimelineShot
{
    public const string Name = "replay-timeline";

    public static TourShot Take(GameSession session, FrameDrawer frame, string folder)
    {
        var file = Name + ".png";
        using var recording = session.NewRuntime(SaveStore.InMemory());
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var replay = ReplayTourStops.BotWin(new GameHarness(recording));
        GameRuntime NewRuntime()
        {
            var runtime = ReplayRun.NewRuntimeFor(recording, replay);
            runtime.Ui.ScreenSize = new Vector2(width, height);
            return runtime;
        }
        using var timeline = new ReplayTimeline(replay, NewRuntime, ReplayTrack.Scan(replay, NewRuntime));
        var marks = timeline.Track.Marks;
        timeline.Seek(timeline.Frames);
        // Just past the second kill, so both its tick and the playhead show.
        timeline.Seek(marks.Count > 1 ? marks[1].Frame + 20 : timeline.Frames / 2);
        var bar = new TimelineBar();
        for (var pass = 0; pass < 2; pass++)
        {
            Raylib.BeginDrawing();
            frame.Draw(timeline.Runtime, width, height);
            ReplayWindow.DrawStatus(timeline.Viewing.Playback, 1, true, false, null);
            bar.Draw(timeline.Frame, timeline.Frames, marks);
            if (pass == 1) ScreenCapture.Save(Path.Combine(folder, file));
            Raylib.EndDrawing();
        }
        return new TourShot(Name, file, width, height, [], null);
    }
}
