using System.Numerics;
using System.Text;

namespace DeadCount.Engine.Input;

/// <summary>
/// The devices as the host saw them this frame, plus named virtual axes and buttons that on-screen controls,
/// the playtest bot and tests write. Edges (pressed, released) compare with the previous frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _keysBefore = new bool[(int)Key.Count];
    private readonly bool[] _mouse = new bool[(int)MouseButton.Count];
    private readonly bool[] _mouseBefore = new bool[(int)MouseButton.Count];
    private readonly bool[] _pad = new bool[(int)GamepadButton.Count];
    private readonly bool[] _padBefore = new bool[(int)GamepadButton.Count];
    private readonly float[] _axes = new float[(int)GamepadAxis.Count];
    private readonly Dictionary<string, float> _virtualAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _virtualButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _virtualButtonsBefore = new(StringComparer.Ordinal);
    private readonly List<string> _releasing = new();
    private readonly StringBuilder _typed = new();
    private readonly List<string> _names = new();

    public bool IsKeyHeld(Key key) => _keys[(int)key];

    public bool WasKeyPressed(Key key) => _keys[(int)key] && !_keysBefore[(int)key];

    public bool WasKeyReleased(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    public void SetKey(Key key, bool held) => _keys[(int)key] = held;

    public bool IsMouseHeld(MouseButton button) => _mouse[(int)button];

    public bool WasMousePressed(MouseButton button) => _mouse[(int)button] && !_mouseBefore[(int)button];

    public bool WasMouseReleased(MouseButton button) => !_mouse[(int)button] && _mouseBefore[(int)button];

    public void SetMouseButton(MouseButton button, bool held) => _mouse[(int)button] = held;

    /// <summary>Pointer in interface reference coordinates (0,0 top left); null when outside the window.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Mouse movement this frame in window pixels, for mouse look.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel notches this frame; positive away from the user.</summary>
    public float MouseWheel { get; set; }

    public bool IsPadHeld(GamepadButton button) => _pad[(int)button];

    public bool WasPadPressed(GamepadButton button) => _pad[(int)button] && !_padBefore[(int)button];

    public void SetPadButton(GamepadButton button, bool held) => _pad[(int)button] = held;

    public float PadAxis(GamepadAxis axis) => _axes[(int)axis];

    public void SetPadAxis(GamepadAxis axis, float value) => _axes[(int)axis] = value;

    /// <summary>Text typed this frame, in order, for the focused text input.</summary>
    public string TypedText => _typed.ToString();

    public bool HasTypedText => _typed.Length > 0;

    public void Type(string text) => _typed.Append(text);

    public void Type(char c) => _typed.Append(c);

    /// <summary>Whether the game's window has the focus (always, headless); the host writes it each frame.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>Whether the game wants the mouse captured for looking around; the host applies it.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Fingers on a touch screen this frame, as the host saw them; 0 without one.</summary>
    public int TouchCount { get; set; }

    /// <summary>The device the player used last: keys, mouse, pad or touch. Updated at the start of each frame.</summary>
    public InputDevice LastDevice { get; set; } = InputDevice.Keyboard;

    public float VirtualAxis(string name) => _virtualAxes.TryGetValue(name, out var v) ? v : 0f;

    public bool HasVirtualAxis(string name) => _virtualAxes.ContainsKey(name);

    public void SetVirtualAxis(string name, float value) => _virtualAxes[name] = value;

    public bool IsVirtualHeld(string name) => _virtualButtons.TryGetValue(name, out var held) && held;

    public bool WasVirtualPressed(string name) => IsVirtualHeld(name) && !(_virtualButtonsBefore.TryGetValue(name, out var b) && b);

    public void SetVirtualButton(string name, bool held) => _virtualButtons[name] = held;

    /// <summary>Releases every virtual control, as when an on-screen panel is hidden.</summary>
    public void ReleaseAllVirtual()
    {
        // The names are copied into a kept list, as the dictionary cannot change under its own enumeration.
        _releasing.Clear();
        _releasing.AddRange(_virtualButtons.Keys);
        foreach (var name in _releasing) _virtualButtons[name] = false;
        _virtualAxes.Clear();
    }

    /// <summary>
    /// Start of frame: the device that did something this frame becomes the last one used. A finger counts as
    /// touch even though the pointer follows it; a pad stick counts beyond half way, so a resting stick does not.
    /// </summary>
    internal void NoteDevice()
    {
        if (TouchCount > 0) { LastDevice = InputDevice.Touch; return; }
        if (Changed(_keys, _keysBefore)) LastDevice = InputDevice.Keyboard;
        else if (Changed(_pad, _padBefore) || StickMoved()) LastDevice = InputDevice.Gamepad;
        else if (Changed(_mouse, _mouseBefore) || MouseDelta != Vector2.Zero || MouseWheel != 0f) LastDevice = InputDevice.Mouse;
    }

    private bool StickMoved()
    {
        for (var i = 0; i < _axes.Length; i++)
            if (MathF.Abs(_axes[i]) > 0.5f) return true;
        return false;
    }

    private static bool Changed(bool[] now, bool[] before)
    {
        for (var i = 0; i < now.Length; i++)
            if (now[i] && !before[i]) return true;
        return false;
    }

    internal bool[] Keys => _keys;
    internal bool[] MouseButtons => _mouse;
    internal bool[] PadButtons => _pad;
    internal float[] PadAxes => _axes;
    internal Dictionary<string, float> VirtualAxes => _virtualAxes;
    internal Dictionary<string, bool> VirtualButtons => _virtualButtons;
    internal StringBuilder Typed => _typed;
    internal bool[] KeysBefore => _keysBefore;
    internal bool[] MouseButtonsBefore => _mouseBefore;
    internal bool[] PadButtonsBefore => _padBefore;
    internal Dictionary<string, bool> VirtualButtonsBefore => _virtualButtonsBefore;

    /// <summary>
    /// Makes this frame's input the same as <paramref name="from"/>'s; with <paramref name="withPrevious"/> the
    /// previous frame's too (for edges) and the cursor lock, as when a replay starts.
    /// </summary>
    internal void CopyFrom(InputState from, bool withPrevious)
    {
        Array.Copy(from._keys, _keys, _keys.Length);
        Array.Copy(from._mouse, _mouse, _mouse.Length);
        Array.Copy(from._pad, _pad, _pad.Length);
        Array.Copy(from._axes, _axes, _axes.Length);
        Pointer = from.Pointer;
        MouseDelta = from.MouseDelta;
        MouseWheel = from.MouseWheel;
        WindowFocused = from.WindowFocused;
        TouchCount = from.TouchCount;
        if (!from._typed.Equals(_typed)) { _typed.Clear(); _typed.Append(from._typed); }
        _virtualAxes.Clear();
        foreach (var (name, value) in from._virtualAxes) _virtualAxes[name] = value;
        _names.Clear();
        foreach (var name in _virtualButtons.Keys) if (!from._virtualButtons.ContainsKey(name)) _names.Add(name);
        foreach (var name in _names) _virtualButtons[name] = false;
        foreach (var (name, held) in from._virtualButtons) _virtualButtons[name] = held;
        if (!withPrevious) return;
        CursorLocked = from.CursorLocked;
        Array.Copy(from._keysBefore, _keysBefore, _keysBefore.Length);
        Array.Copy(from._mouseBefore, _mouseBefore, _mouseBefore.Length);
        Array.Copy(from._padBefore, _padBefore, _padBefore.Length);
        _virtualButtonsBefore.Clear();
        foreach (var (name, held) in from._virtualButtonsBefore) _virtualButtonsBefore[name] = held;
    }

    /// <summary>End of frame: this frame's state becomes the previous one; per-frame amounts are cleared.</summary>
    internal void EndFrame()
    {
        Array.Copy(_keys, _keysBefore, _keys.Length);
        Array.Copy(_mouse, _mouseBefore, _mouse.Length);
        Array.Copy(_pad, _padBefore, _pad.Length);
        foreach (var (name, held) in _virtualButtons) _virtualButtonsBefore[name] = held;
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        _typed.Clear();
    }
}
