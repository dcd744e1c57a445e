using DeadCount.Engine.Input;

namespace DeadCount.Desktop.Input;

/// <summary>
/// The mouse buttons as the X server saw them, from XInput2 raw events on a connection of our own. The window
/// library keeps only the state at the end of each poll, so a click pressed and released within one frame never
/// shows there; here every press is seen, and one released in the same frame still counts as held for that frame.
/// Only 64-bit X11: elsewhere <see cref="Open"/> gives null and the window library's state is used.
/// </summary>
internal sealed unsafe class RawMouseButtons : IDisposable
{
    private readonly bool[] _down = new bool[(int)MouseButton.Count];
    private readonly bool[] _tapped = new bool[(int)MouseButton.Count];
    private readonly bool[] _pressedNow = new bool[(int)MouseButton.Count];
    private readonly byte[] _event = new byte[X11Native.EventSize];
    private nint _display;
    private readonly int _opcode;

    private RawMouseButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static RawMouseButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = X11Native.OpenDisplay(0);
            if (display == 0) return null;
            int major = 2, minor = 2;
            if (X11Native.QueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || X11Native.QueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 21)
            {
                X11Native.CloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[X11Native.RawButtonPress >> 3] |= 1 << (X11Native.RawButtonPress & 7);
            bits[X11Native.RawButtonRelease >> 3] |= 1 << (X11Native.RawButtonRelease & 7);
            var mask = new X11Native.EventMask { DeviceId = X11Native.AllMasterDevices, MaskLength = 4, Mask = bits };
            X11Native.SelectEvents(display, X11Native.DefaultRootWindow(display), &mask, 1);
            X11Native.Flush(display);
            return new RawMouseButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Takes in every press and release since the last frame. Raw events come from the whole screen, so a press
    /// counts only while the pointer is over the window; a release always does.
    /// </summary>
    public void Read(bool pointerInWindow)
    {
        Array.Clear(_tapped);
        Array.Clear(_pressedNow);
        fixed (byte* xEvent = _event)
        {
            while (_display != 0 && X11Native.Pending(_display) > 0)
            {
                X11Native.NextEvent(_display, xEvent);
                if (*(int*)xEvent != X11Native.GenericEvent || *(int*)(xEvent + X11Native.CookieExtension) != _opcode) continue;
                if (X11Native.GetEventData(_display, xEvent) == 0) continue;
                var kind = *(int*)(xEvent + X11Native.CookieEvType);
                var raw = *(byte**)(xEvent + X11Native.CookieData);
                if (ButtonOf(*(int*)(raw + X11Native.RawDetail)) is { } button)
                {
                    var b = (int)button;
                    if (kind == X11Native.RawButtonPress && pointerInWindow) _down[b] = _pressedNow[b] = true;
                    else if (kind == X11Native.RawButtonRelease)
                    {
                        _tapped[b] |= _down[b] && _pressedNow[b];
                        _down[b] = false;
                    }
                }
                X11Native.FreeEventData(_display, xEvent);
            }
        }
    }

    /// <summary>Down now, or pressed and let go since the last frame.</summary>
    public bool IsHeld(MouseButton button) => _down[(int)button] || _tapped[(int)button];

    public void Dispose()
    {
        if (_display == 0) return;
        X11Native.CloseDisplay(_display);
        _display = 0;
    }

    private static MouseButton? ButtonOf(int detail) => detail switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };
}
