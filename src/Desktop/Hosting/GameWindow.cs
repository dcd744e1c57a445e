using DeadCount.Engine.Platform;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>Opens and closes the window: size, resizing, v-sync, frame cap, and Escape kept for the game.</summary>
public static class GameWindow
{
    public const string Title = "DeadCount";

    public static bool Open(Settings settings, Log log, bool vsync = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        var synced = vsync && settings.GetBool("vsync", true);
        if (synced) flags |= ConfigFlags.VSyncHint;
        if (settings.GetBool("window-msaa", false)) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.GetInt("width", 1280), settings.GetInt("height", 720), Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened (no display or no OpenGL 3.3); try --headless");
            return false;
        }
        if (!synced)
        {
            // Drivers may start with a swap interval of one: setting and clearing the hint sets it to zero.
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(vsync ? FrameCap(settings) : 0);
        return true;
    }

    /// <summary>Frames per second at most, 0 for no cap.</summary>
    public static int FrameCap(Settings settings) => Math.Max(0, settings.GetInt("fps-cap", 144));

    /// <summary>The time a frame may take to keep up: the frame cap or the display's refresh when in step with it, 60 a second when neither limits.</summary>
    public static double FrameBudget(Settings settings)
    {
        var rate = FrameCap(settings);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (settings.GetBool("vsync", true) && refresh > 0) rate = rate == 0 ? refresh : Math.Min(rate, refresh);
        return 1.0 / (rate > 0 ? rate : 60);
    }

    /// <summary>F11 or Alt+Enter switches between a window and borderless full screen.</summary>
    public static void HandleFullscreenKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || alt && Raylib.IsKeyPressed(KeyboardKey.Enter))
            Raylib.ToggleBorderlessWindowed();
    }

    public static void Close() => Raylib.CloseWindow();
}
