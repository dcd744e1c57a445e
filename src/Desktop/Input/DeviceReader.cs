using System.Numerics;
using System.Text;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Input;
using Raylib_cs;
using EngineMouse = DeadCount.Engine.Input.MouseButton;

namespace DeadCount.Desktop.Input;

/// <summary>Writes keyboard, mouse, typed text and gamepad into the engine's input state once per frame.</summary>
public sealed class DeviceReader : IDisposable
{
    private readonly GamepadReader _gamepad = new();
    private readonly RawMouseButtons? _rawButtons = RawMouseButtons.Open();
    private readonly bool[] _tappedKeys = new bool[KeyCodes];
    private bool _cursorLocked;

    private const int KeyCodes = 400;

    /// <summary>True when the key went down since the last frame, however briefly (read from the key-press queue).</summary>
    public bool WasTapped(KeyboardKey key) => (uint)key < KeyCodes && _tappedKeys[(int)key];

    /// <summary>The pads' sticks' inner dead zone.</summary>
    public float StickDeadZone
    {
        get => _gamepad.StickDeadZone;
        set => _gamepad.StickDeadZone = value;
    }

    public void Read(InputState input, in ScreenMapping screen)
    {
        for (var k = Key.A; k < Key.Count; k++) input.SetKey(k, Raylib.IsKeyDown(KeyMap.CodeOf(k)));
        ReadTapped(input);
        ReadMouseButtons(input);
        input.Pointer = _cursorLocked || !Raylib.IsCursorOnScreen() ? null : screen.PointerAt(Raylib.GetMousePosition());
        input.MouseDelta = Raylib.GetMouseDelta();
        input.MouseWheel = Raylib.GetMouseWheelMove();
        // A finger on a touch screen; a mouse button held at the same time means the mouse stands in for one.
        input.TouchCount = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left) ? 0 : Raylib.GetTouchPointCount();
        ReadTyped(input);
        _gamepad.Read(input);
        input.WindowFocused = Raylib.IsWindowFocused();
    }

    /// <summary>Captures or frees the mouse as the game asked in its last frame.</summary>
    public void ApplyCursorLock(InputState input)
    {
        if (input.CursorLocked == _cursorLocked) return;
        _cursorLocked = input.CursorLocked;
        if (_cursorLocked) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public void Dispose() => _rawButtons?.Dispose();

    // A key pressed and let go between two frames (a quick tap on a slow frame) would never be seen down;
    // it counts as held for this frame, so the game sees the press and, next frame, the release.
    private void ReadTapped(InputState input)
    {
        Array.Clear(_tappedKeys);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if ((uint)code < KeyCodes) _tappedKeys[code] = true;
            if (KeyMap.KeyOf((KeyboardKey)code) is { } key) input.SetKey(key, true);
        }
    }

    // The same for clicks, where the X server's raw events can tell: see RawMouseButtons.
    private void ReadMouseButtons(InputState input)
    {
        if (_rawButtons is { } raw)
        {
            raw.Read(pointerInWindow: Raylib.IsCursorOnScreen());
            for (var b = EngineMouse.Left; b < EngineMouse.Count; b++) input.SetMouseButton(b, raw.IsHeld(b));
            return;
        }
        input.SetMouseButton(EngineMouse.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(EngineMouse.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(EngineMouse.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
    }

    private static void ReadTyped(InputState input)
    {
        Span<char> pair = stackalloc char[2];
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(code, out var rune)) continue;
            var length = rune.EncodeToUtf16(pair);
            for (var i = 0; i < length; i++) input.Type(pair[i]);
        }
    }
}
