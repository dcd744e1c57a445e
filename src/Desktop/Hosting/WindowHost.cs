/*
 * Runs the game in a window from opening to closing. Run opens the window, builds what needs it
 * (frame drawer, sound, an optional recorder) and hands over to the screenshot tour or to Loop.
 * Each pass of Loop reads the devices, applies the display settings, steps the engine once, plays
 * and records sound, then draws. The settings object is shared by these steps, so a change made in
 * one frame is picked up without a restart.
 */
using System.Diagnostics;
using System.Numerics;
using DeadCount.Desktop.Audio;
using DeadCount.Desktop.Audio.Music;
using DeadCount.Desktop.Input;
using DeadCount.Desktop.Platform;
using DeadCount.Desktop.Replays;
using DeadCount.Desktop.Tour;
using DeadCount.Game;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>The game in a window: devices in, one engine step per displayed frame, picture and sound out.</summary>
public static class WindowHost
{
    /// <summary>Longest frame time handed to the engine, so a stall does not turn into one huge step.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>
    /// Returns 1 when the window cannot be opened, the tour's own result for a tour, and 0 once the
    /// loop ends. Opening stays outside the try, so a window that never opened is not closed.
    /// </summary>
    public static int Run(GameSession session, QuitSignals signals)
    {
        var display = GameSettings.Of(session.Runtime).Display;
        if (!GameWindow.Open(display, session.Log)) return 1;
        try
        {
            var tour = session.Settings.Get(GameFlags.ScreenshotTour);
            // Put back at once, before the sounds are made; the tour shoots the window as it opened.
            var memory = tour is null ? new WindowMemory(GameSettings.Of(session.Runtime), session.Log) : null;
            var monitor = Raylib.GetCurrentMonitor();
            session.Platform.Display.SetMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            session.Platform.Display.SetRenderer(RaylibTrace.Renderer);
            GamepadReader.LoadMappings(session.DataFolder, session.Log);
            // Declared inside the try, so the drawer, sound and recorder are disposed before the
            // finally closes the window they depend on.
            using var frame = new FrameDrawer();
            frame.Follow(display);
            var music = new MusicLibrary(session.Log);
            using var sound = SoundPlayer.Open(session.Log, music);
            if (tour is not null) return ScreenshotTour.Run(session, frame, tour);
            using var recorder = session.Settings.Get(GameFlags.AudioOut) is { } path ? AudioRecorder.Open(path, music, session.Log) : null;
            if (recorder is not null) music.Start();
            // Memory is null only for a tour, which has already returned.
            Loop(session, signals, frame, sound, recorder, memory!);
            return 0;
        }
        finally
        {
            GameWindow.Close();
        }
    }

    private static void Loop(GameSession session, QuitSignals signals, FrameDrawer frame, SoundPlayer sound, AudioRecorder? recorder, WindowMemory memory)
    {
        var runtime = session.Runtime;
        var settings = GameSettings.Of(runtime);
        using var devices = new DeviceReader();
        var display = new DisplayApplier(settings.Display);
        // --frames N quits after N frames, as the headless host does: for smoke tests of the window.
        var framesLeft = session.Settings.Get(GameFlags.Frames) ?? -1;
        var crashTest = session.Settings.Get(GameFlags.CrashTest);
        var drawn = 0;
        var startup = new StartupTimes();
        DeadCountGame.Boot(runtime);
        while (!runtime.QuitRequested)
        {
            // With --frames 2 the count is 2, then 1, then 0 on the third pass, which quits after
            // two drawn frames. Without the flag it starts at -1 and counts away from zero.
            if (Raylib.WindowShouldClose() || framesLeft-- == 0 || signals.Requested)
            {
                runtime.Quit();
                break;
            }
            devices.StickDeadZone = settings.Controls.PadDeadZone;
            // Input mapping and drawing share this one size, so the pointer matches the picture
            // even if the window changes size during the pass.
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            runtime.Ui.ScreenSize = new Vector2(width, height);
            devices.Read(runtime.Input, ScreenMapping.Fit(width, height));
            if (GameWindow.FullscreenKeyPressed(devices))
            {
                settings.Change(s => s.Display.Mode = s.Display.Mode == DisplayMode.Windowed ? DisplayMode.Borderless : DisplayMode.Windowed);
                session.Log.Write(settings.Display.Mode == DisplayMode.Borderless ? "Display: borderless full screen" : "Display: window");
            }
            // Comes after the fullscreen key, so a toggle takes effect in the same frame.
            display.Apply(settings.Display);
            memory.Track();
            frame.Follow(settings.Display);
            // After a 2 s stall the engine advances 0.1 s; the recorder gets the same clamped
            // time, which keeps its sound in step with the game.
            var seconds = MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
            runtime.Step(seconds);
            sound.Listener = frame.Scene.Eye;
            sound.Play(runtime);
            recorder?.Record(runtime, seconds, frame.Scene.Eye);
            if (GameServices.Of(runtime).WatchRequest is { } best)
            {
                // Cleared before the replay runs, or the next pass would start it again.
                GameServices.Of(runtime).WatchRequest = null;
                ReplayWindow.RunInGame(session, best, frame, sound);
            }
            // Follows the step, which may have changed the lock; the next device read then drops
            // or restores the pointer accordingly.
            devices.ApplyCursorLock(runtime.Input);
            Raylib.BeginDrawing();
            frame.Draw(runtime, width, height);
            Raylib.EndDrawing();
            if (++drawn == 1) session.Log.Write($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the process started");
            startup.FrameShown(runtime);
            // Takes the unclamped time of the frame just ended, so a stall counts in full. A cap
            // of 144 with v-sync on a 60 Hz display gives a budget of 1/60 s.
            frame.Scale.Observe(Raylib.GetFrameTime(), GameWindow.FrameBudget(settings.Display));
            if (drawn == CrashTest.AfterFrames && crashTest is not null) CrashTest.Raise(crashTest);
        }
    }
}
