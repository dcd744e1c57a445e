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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync && settings.Get(GameFlags.Vsync)) flags |= ConfigFlags.VSyncHint;
        if (settings.Get(GameFlags.Msaa)) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Get(GameFlags.Width), settings.Get(GameFlags.Height), Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened (no display or no OpenGL 3.3); try --headless");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(vsync ? settings.Get(GameFlags.FpsCap) : 0);
        return true;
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
