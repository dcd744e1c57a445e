using System.Numerics;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// Brings the open window to the display settings whenever they differ from what it last applied: window,
/// borderless or full screen, the size, v-sync and the frame cap. Leaving the window for a full screen and
/// coming back gives the window the size and place it had, however the player sized it. Cheap to call every frame.
/// </summary>
public sealed class DisplayApplier
{
    private DisplayMode _mode = DisplayMode.Windowed;
    private int _width, _height, _frameCap;
    private bool _vsync;
    private (int Width, int Height, Vector2 Position)? _window;

    /// <summary>For a window just opened from these settings (always windowed at first).</summary>
    public DisplayApplier(DisplaySettings opened)
    {
        (_width, _height, _vsync, _frameCap) = (opened.Width, opened.Height, opened.VSync, opened.FrameCap);
    }

    public void Apply(DisplaySettings d)
    {
        if (d.VSync != _vsync)
        {
            _vsync = d.VSync;
            if (_vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (d.FrameCap != _frameCap)
        {
            _frameCap = d.FrameCap;
            Raylib.SetTargetFPS(_frameCap);
        }
        var sized = d.Width > 0 && d.Height > 0 && (d.Width != _width || d.Height != _height);
        if (d.Mode == _mode && !sized) return;
        if (_mode == DisplayMode.Windowed && d.Mode != DisplayMode.Windowed)
            _window = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowPosition());
        Leave(_mode);
        // A resolution chosen in the settings is the window's size from then on.
        if (sized) _window = null;
        (_width, _height) = d.Width > 0 && d.Height > 0 ? (d.Width, d.Height) : (_width, _height);
        _mode = d.Mode;
        Enter(_mode);
    }

    private void Leave(DisplayMode mode)
    {
        if (mode == DisplayMode.Borderless && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (mode == DisplayMode.Fullscreen && Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
    }

    // Full screen takes the window's size as the screen mode; borderless covers the monitor at its own.
    private void Enter(DisplayMode mode)
    {
        if (mode == DisplayMode.Windowed && _window is { } back)
        {
            Raylib.SetWindowSize(back.Width, back.Height);
            Raylib.SetWindowPosition((int)back.Position.X, (int)back.Position.Y);
            _window = null;
            return;
        }
        if (mode != DisplayMode.Borderless && _width > 0 && _height > 0) Raylib.SetWindowSize(_width, _height);
        if (mode == DisplayMode.Borderless) Raylib.ToggleBorderlessWindowed();
        if (mode == DisplayMode.Fullscreen) Raylib.ToggleFullscreen();
    }
}
