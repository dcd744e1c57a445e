using DeadCount.Desktop.Input;
using DeadCount.Desktop.Platform;
using DeadCount.Engine.Platform;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>Opens and closes the window as the display settings say, and keeps Escape for the game.</summary>
public static class GameWindow
{
    public const string Title = "DeadCount";

    /// <summary>Opens the window; with <paramref name="vsync"/> false (benchmarks) neither v-sync nor a frame cap hold it back.</summary>
    public static bool Open(DisplaySettings display, Log log, bool vsync = true)
    {
        // Raylib would crash on a window it could not make, so a missing display or OpenGL is caught before that.
        RaylibTrace.Install(log, why =>
        {
            Explain(log, why);
            Environment.Exit(1);
        });
        if (MissingDisplay() is { } missing)
        {
            Explain(log, missing);
            return false;
        }
        // No multisampling: the 3D view smooths its own edges (see FrameDrawer), and a multisampled window
        // costs a software rasteriser more than the whole edge filter.
        var flags = ConfigFlags.ResizableWindow;
        var synced = vsync && display.VSync;
        if (synced) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = display.Width > 0 && display.Height > 0 ? (display.Width, display.Height) : (1280, 720);
        RaylibTrace.Opening = true;
        Raylib.InitWindow(width, height, Title);
        RaylibTrace.Opening = false;
        if (!Raylib.IsWindowReady())
        {
            Explain(log, "the window could not be made");
            return false;
        }
        if (!synced)
        {
            // Drivers may start with a swap interval of one: setting and clearing the hint makes it zero.
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        SetIcon(log);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(vsync ? display.FrameCap : 0);
        return true;
    }

    /// <summary>The time a frame may take to keep up: the frame cap, or the display's refresh when in step with it and lower; 60 a second when neither limits.</summary>
    public static double FrameBudget(DisplaySettings display)
    {
        var rate = display.FrameCap;
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (display.VSync && refresh > 0) rate = rate == 0 ? refresh : Math.Min(rate, refresh);
        return 1.0 / (rate > 0 ? rate : 60);
    }

    private static void Explain(Log log, string missing)
    {
        var line = $"DeadCount cannot open its window: {missing}. It needs a display with OpenGL 3.3; --headless runs the game without a window.";
        Console.Error.WriteLine(line);
        log.ToConsole = false;
        log.Error(line);
    }

    // X11 and Wayland need one of these; without either, the window library could not even start.
    private static string? MissingDisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)"
            : null;

    private static void SetIcon(Log log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Assets", "Icon", "deadcount.png");
        if (!File.Exists(path))
        {
            log.Write($"no window icon: {path} is missing");
            return;
        }
        var icon = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>
    /// F11 or Alt+Enter: between a window and borderless full screen. Read from the key-press queue, so a tap
    /// shorter than a frame counts too.
    /// </summary>
    public static bool FullscreenKeyPressed(DeviceReader devices)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || devices.WasTapped(KeyboardKey.LeftAlt) || devices.WasTapped(KeyboardKey.RightAlt);
        return devices.WasTapped(KeyboardKey.F11) || alt && devices.WasTapped(KeyboardKey.Enter);
    }

    public static void Close() => Raylib.CloseWindow();
}
