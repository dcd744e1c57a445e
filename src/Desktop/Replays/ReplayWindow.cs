using System.Globalization;
using DeadCount.Desktop.Audio;
using DeadCount.Desktop.Audio.Music;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Input;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Replays;
using DeadCount.Game;
using DeadCount.Game.Preferences;
using DeadCount.Game.Replays;
using Raylib_cs;

namespace DeadCount.Desktop.Replays;

/// <summary>
/// Watching a replay in the window: Space pauses, - and + (or [ and ]) halve and double the speed between 0.25×
/// and 4×, F switches the free camera on and off, the timeline at the bottom (dragged, or Left and Right) seeks,
/// Escape or closing the window stops. The recorded frames are
/// played with their own frame times whatever the speed, so the level goes as it went; at the end the check's
/// verdict shows and is printed.
/// </summary>
public static class ReplayWindow
{
    private const double MinSpeed = 0.25, MaxSpeed = 4;
    private const int MostFramesPerPicture = 32, SeekStep = 5 * 60;

    public static int Run(GameSession session, Func<GameRuntime> newRuntime, Replay replay)
    {
        // The marks come from a pass without a window, before one opens.
        var track = ReplayTrack.Scan(replay, newRuntime);
        if (!GameWindow.Open(GameSettings.Of(session.Runtime).Display, session.Log)) return 1;
        try
        {
            using var frame = new FrameDrawer();
            using var sound = SoundPlayer.Open(session.Log, new MusicLibrary(session.Log));
            using var timeline = new ReplayTimeline(replay, newRuntime, track);
            Raylib.SetExitKey(KeyboardKey.Escape);
            return Watch(session, timeline, frame, sound, fromGame: false);
        }
        finally
        {
            GameWindow.Close();
        }
    }

    /// <summary>A best run chosen on the level select, in the game's own window; Escape goes back to the game.</summary>
    public static void RunInGame(GameSession session, Replay replay, FrameDrawer frame, SoundPlayer sound)
    {
        GameRuntime NewRuntime() => ReplayRun.NewRuntimeFor(session.Runtime, replay);
        try
        {
            using var timeline = new ReplayTimeline(replay, NewRuntime, ReplayTrack.Scan(replay, NewRuntime));
            Watch(session, timeline, frame, sound, fromGame: true);
        }
        catch (InvalidReplayException e)
        {
            session.Log.Error($"The best run cannot be played: {e.Message}");
        }
    }

    private static int Watch(GameSession session, ReplayTimeline timeline, FrameDrawer frame, SoundPlayer sound, bool fromGame)
    {
        var speed = Math.Clamp(session.Settings.Get(GameFlags.ReplaySpeed), MinSpeed, MaxSpeed);
        var camera = new FreeCamera();
        var bar = new TimelineBar();
        var paused = false;
        var owed = 0.0;
        string? verdict = null;
        var code = 0;
        var framesLeft = session.Settings.Get(GameFlags.Frames) ?? -1;
        // The viewer's own keys, read from the key-press queue so that a quick tap counts; the game gets none of them.
        using var devices = new DeviceReader();
        var viewer = new InputState();
        while (!Raylib.WindowShouldClose() && framesLeft-- != 0)
        {
            var real = Raylib.GetFrameTime();
            devices.Read(viewer, ScreenMapping.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            if (fromGame && (devices.WasTapped(KeyboardKey.Escape) || devices.WasTapped(KeyboardKey.Backspace))) break;
            if (devices.WasTapped(KeyboardKey.Space)) paused = !paused;
            if (Tapped(devices, KeyboardKey.Equal, KeyboardKey.KpAdd, KeyboardKey.RightBracket)) speed = Math.Min(MaxSpeed, speed * 2);
            if (Tapped(devices, KeyboardKey.Minus, KeyboardKey.KpSubtract, KeyboardKey.LeftBracket)) speed = Math.Max(MinSpeed, speed / 2);
            if (devices.WasTapped(KeyboardKey.F)) camera.Toggle(frame.Scene.GameEye);
            if (SeekTarget(devices, bar, timeline) is { } target && target != timeline.Frame)
            {
                if (timeline.Seek(target)) verdict = null;
                owed = 0;
            }
            camera.Update(real);
            frame.Scene.FreeEye = camera.Pose;
            var playback = timeline.Viewing.Playback;
            if (!paused && !playback.Finished)
            {
                owed += Math.Min(real, 0.1) * speed;
                for (var n = 0; n < MostFramesPerPicture && !playback.Finished && owed >= Pace(playback); n++)
                {
                    owed -= Pace(playback);
                    playback.StepFrame();
                    sound.Listener = frame.Scene.Eye;
                    sound.Play(timeline.Runtime);
                }
            }
            if (playback.Finished && verdict is null)
            {
                code = ReplayRun.Report(timeline.Viewing, line => verdict = line);
                Console.WriteLine(verdict);
            }
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            frame.Draw(timeline.Runtime, width, height);
            DrawStatus(playback, speed, paused, camera.On, verdict);
            bar.Draw(timeline.Frame, timeline.Frames, timeline.Track.Marks);
            Raylib.EndDrawing();
        }
        if (verdict is null) Console.WriteLine($"Replay stopped at frame {timeline.Frame} of {timeline.Frames}");
        return code;
    }

    // Left and right move five seconds (at the recording's usual 60 frames a second), with Shift to the kill before or after; the bar where it is dragged.
    private static int? SeekTarget(DeviceReader devices, TimelineBar bar, ReplayTimeline timeline)
    {
        if (bar.Wanted(timeline.Frames) is { } dragged) return dragged;
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var marks = timeline.Track.Marks;
        if (devices.WasTapped(KeyboardKey.Left))
            return shift ? marks.LastOrDefault(m => m.Frame < timeline.Frame, new ReplayMark(0, ReplayMarkKind.Kill)).Frame : timeline.Frame - SeekStep;
        if (devices.WasTapped(KeyboardKey.Right))
            return shift ? marks.FirstOrDefault(m => m.Frame > timeline.Frame, new ReplayMark(timeline.Frames, ReplayMarkKind.Kill)).Frame : timeline.Frame + SeekStep;
        return null;
    }

    // A recorded frame takes as long to watch as it took to play (at 1×); a frame of no time still moves on.
    private static double Pace(ReplayPlayback playback) => playback.LastDelta > 0f ? playback.LastDelta : 1.0 / 60.0;

    private static bool Tapped(DeviceReader devices, params ReadOnlySpan<KeyboardKey> keys)
    {
        foreach (var key in keys)
            if (devices.WasTapped(key)) return true;
        return false;
    }

    internal static void DrawStatus(ReplayPlayback playback, double speed, bool paused, bool freeCamera, string? verdict)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"REPLAY  {playback.FramesPlayed}/{playback.Replay.Frames}  {speed:0.##}x{(paused ? "  PAUSED" : "")}{(freeCamera ? "  FREE CAMERA" : "")}   Space pause  -/+ speed  Left/Right seek (Shift: kills)  F camera  Esc quit");
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), 28, new Color(0, 0, 0, 170));
        Raylib.DrawText(line, 10, 6, 18, Color.RayWhite);
        if (verdict is null) return;
        Raylib.DrawRectangle(0, Raylib.GetScreenHeight() - 78, Raylib.GetScreenWidth(), 34, new Color(0, 0, 0, 190));
        Raylib.DrawText(verdict, 10, Raylib.GetScreenHeight() - 71, 18, Color.Gold);
    }
}
