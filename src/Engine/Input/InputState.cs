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
    // Room for every control the game and the bot use, so the first press of one in play adds little to the heap.
    private readonly List<VirtualControl> _virtual = new(32);
    private readonly Dictionary<string, VirtualControl> _virtualByName = new(32, StringComparer.Ordinal);
    private readonly List<VirtualControl> _mirror = new(32);
    private InputState? _mirrorOf;
    private readonly StringBuilder _typed = new();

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

    /// <summary>The virtual control of a name, made on first use; it lasts as long as this state.</summary>
    public VirtualControl Virtual(string name)
    {
        if (_virtualByName.TryGetValue(name, out var known)) return known;
        var made = new VirtualControl(name);
        _virtualByName.Add(name, made);
        _virtual.Add(made);
        return made;
    }

    public float VirtualAxis(string name) => _virtualByName.TryGetValue(name, out var c) ? c.Axis : 0f;

    public bool HasVirtualAxis(string name) => _virtualByName.TryGetValue(name, out var c) && c.HasAxis;

    public void SetVirtualAxis(string name, float value) => Virtual(name).SetAxis(value);

    public bool IsVirtualHeld(string name) => _virtualByName.TryGetValue(name, out var c) && c.Held;

    public bool WasVirtualPressed(string name) => _virtualByName.TryGetValue(name, out var c) && c.WasPressed;

    public void SetVirtualButton(string name, bool held) => Virtual(name).SetButton(held);

    /// <summary>Releases every virtual control, as when an on-screen panel is hidden.</summary>
    public void ReleaseAllVirtual()
    {
        foreach (var c in _virtual)
        {
            if (c.HasButton) c.Held = false;
            c.ClearAxis();
        }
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
    internal List<VirtualControl> VirtualControls => _virtual;
    internal StringBuilder Typed => _typed;
    internal bool[] KeysBefore => _keysBefore;
    internal bool[] MouseButtonsBefore => _mouseBefore;
    internal bool[] PadButtonsBefore => _padBefore;

    /// <summary>
    /// This state's control of the same name as <paramref name="of"/>'s control at <paramref name="index"/>. The
    /// pairs are kept, as controls are never dropped, so copying the same state every frame looks no name up.
    /// </summary>
    internal VirtualControl Counterpart(InputState of, int index)
    {
        if (!ReferenceEquals(_mirrorOf, of))
        {
            _mirrorOf = of;
            _mirror.Clear();
        }
        while (_mirror.Count <= index) _mirror.Add(Virtual(of._virtual[_mirror.Count].Name));
        return _mirror[index];
    }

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
        // As if every control was let go and then set as the other state has it.
        foreach (var c in _virtual)
        {
            c.ClearAxis();
            c.Held = false;
        }
        var theirs = from._virtual;
        for (var i = 0; i < theirs.Count; i++)
        {
            var c = theirs[i];
            if (!c.HasAxis && !c.HasButton) continue;
            var mine = Counterpart(from, i);
            if (c.HasAxis) mine.SetAxis(c.Axis);
            if (c.HasButton) mine.SetButton(c.Held);
        }
        if (!withPrevious) return;
        CursorLocked = from.CursorLocked;
        Array.Copy(from._keysBefore, _keysBefore, _keysBefore.Length);
        Array.Copy(from._mouseBefore, _mouseBefore, _mouseBefore.Length);
        Array.Copy(from._padBefore, _padBefore, _padBefore.Length);
        foreach (var c in _virtual) c.ClearBefore();
        for (var i = 0; i < theirs.Count; i++)
            if (theirs[i].HasButtonBefore) Counterpart(from, i).SetBefore(theirs[i].HeldBefore);
    }

    /// <summary>End of frame: this frame's state becomes the previous one; per-frame amounts are cleared.</summary>
    internal void EndFrame()
    {
        Array.Copy(_keys, _keysBefore, _keys.Length);
        Array.Copy(_mouse, _mouseBefore, _mouse.Length);
        Array.Copy(_pad, _padBefore, _pad.Length);
        foreach (var c in _virtual)
            if (c.HasButton) c.SetBefore(c.Held);
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        _typed.Clear();
    }
}
