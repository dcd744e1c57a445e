using System.Numerics;
using DeadCount.Engine.Platform;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// Puts the window back where the player left it (size, position, maximised; the mode is a display setting of
/// its own) and keeps that record in the settings file as the window moves. Cheap to call every frame.
/// </summary>
public sealed class WindowMemory
{
    private readonly GameSettings _settings;
    private (int X, int Y, int Width, int Height, bool Maximized) _last;

    public WindowMemory(GameSettings settings, Log log)
    {
        _settings = settings;
        var w = settings.Window;
        if (w is { Width: > 0, Height: > 0 }) Raylib.SetWindowSize(w.Width.Value, w.Height.Value);
        if (w is { X: { } x, Y: { } y } && OnAMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        if (w.Maximized) Raylib.MaximizeWindow();
        if (w.Width is not null) log.Write($"Window: {w.Width}x{w.Height} at {w.X},{w.Y}{(w.Maximized ? ", maximised" : "")}, as last left");
        _last = Current();
    }

    /// <summary>Records a window moved, resized or maximised; full screen and borderless are left out of the record.</summary>
    public void Track()
    {
        if (_settings.Display.Mode != DisplayMode.Windowed || Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var now = Current();
        if (now == _last) return;
        _last = now;
        _settings.Change(s =>
        {
            s.Window.Maximized = now.Maximized;
            if (now.Maximized) return; // keep the size to come back to
            (s.Window.X, s.Window.Y, s.Window.Width, s.Window.Height) = (now.X, now.Y, now.Width, now.Height);
        });
    }

    private static (int X, int Y, int Width, int Height, bool Maximized) Current()
    {
        var at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowMaximized());
    }

    // A monitor unplugged since the last run must not leave the window out of sight.
    private static bool OnAMonitor(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            var size = new Vector2(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            if (x >= origin.X && y >= origin.Y && x < origin.X + size.X - 40 && y < origin.Y + size.Y - 40) return true;
        }
        return false;
    }
}
