using DeadCount.Desktop.Input;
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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync && display.VSync) flags |= ConfigFlags.VSyncHint;
        // Multisampling is chosen with the window, so a change applies at the next start.
        if (display.AntiAliasing) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = display.Width > 0 && display.Height > 0 ? (display.Width, display.Height) : (1280, 720);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened (no display or no OpenGL 3.3); try --headless");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(vsync ? display.FrameCap : 0);
        return true;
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
