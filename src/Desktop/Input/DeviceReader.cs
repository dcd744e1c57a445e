using System.Numerics;
using System.Text;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Input;
using Raylib_cs;
using EngineMouse = DeadCount.Engine.Input.MouseButton;

namespace DeadCount.Desktop.Input;

/// <summary>Writes keyboard, mouse, typed text and gamepad into the engine's input state once per frame.</summary>
public sealed class DeviceReader
{
    private readonly GamepadReader _gamepad = new();
    private bool _cursorLocked;

    public void Read(InputState input, in ScreenMapping screen)
    {
        for (var k = Key.A; k < Key.Count; k++) input.SetKey(k, Raylib.IsKeyDown(KeyMap.CodeOf(k)));
        ReadTapped(input);
        input.SetMouseButton(EngineMouse.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(EngineMouse.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(EngineMouse.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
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

    // A key pressed and let go between two frames (a quick tap on a slow frame) would never be seen down;
    // it counts as held for this frame, so the game sees the press and, next frame, the release.
    private static void ReadTapped(InputState input)
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyMap.KeyOf((KeyboardKey)code) is { } key) input.SetKey(key, true);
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
