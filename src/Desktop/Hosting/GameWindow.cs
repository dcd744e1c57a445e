using DeadCount.Desktop.Platform;
using DeadCount.Engine.Platform;
using DeadCount.Game;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>Opens and closes the window: size, resizing, v-sync, frame cap, and Escape kept for the game.</summary>
public static class GameWindow
{
    public const string Title = "DeadCount";

    public static bool Open(Settings settings, Log log, bool vsync = true)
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
        // Safe mode: the plainest window, whatever the flags or the settings file say.
        var safe = settings.Get(GameFlags.SafeMode);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync && settings.Get(GameFlags.Vsync)) flags |= ConfigFlags.VSyncHint;
        if (settings.Get(GameFlags.Msaa) && !safe) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        RaylibTrace.Opening = true;
        Raylib.InitWindow(safe ? GameFlags.Width.Default : settings.Get(GameFlags.Width), safe ? GameFlags.Height.Default : settings.Get(GameFlags.Height), Title);
        RaylibTrace.Opening = false;
        if (!Raylib.IsWindowReady())
        {
            Explain(log, "the window could not be made");
            return false;
        }
        SetIcon(log);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(vsync ? settings.Get(GameFlags.FpsCap) : 0);
        return true;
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

    /// <summary>F11 or Alt+Enter switches between a window and borderless full screen.</summary>
    public static void HandleFullscreenKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || alt && Raylib.IsKeyPressed(KeyboardKey.Enter))
            Raylib.ToggleBorderlessWindowed();
    }

    public static void Close() => Raylib.CloseWindow();
}
