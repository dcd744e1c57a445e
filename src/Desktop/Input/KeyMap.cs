/*
 * Translates between the game's keys and raylib's key codes through two static tables, filled once
 * when the class is initialised. Build sets the code for each key, and BuildReverse inverts that
 * array, so a pair is edited in Build alone and both directions follow.
 */
using DeadCount.Engine.Input;
using Raylib_cs;

namespace DeadCount.Desktop.Input;

/// <summary>The window library's key code for each key the game reads, and back.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] Codes = Build();
    /// <summary>
    /// Must stay below Codes: static fields initialise in textual order, and BuildReverse reads
    /// Codes.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = BuildReverse();

    /// <summary>
    /// A plain array lookup, so a value outside 0 to Key.Count - 1 throws.
    /// </summary>
    public static KeyboardKey CodeOf(Key key) => Codes[(int)key];

    /// <summary>The game's key for a window key code, or null for a key the game does not read.</summary>
    public static Key? KeyOf(KeyboardKey code) => Keys.TryGetValue(code, out var key) ? key : null;

    private static Dictionary<KeyboardKey, Key> BuildReverse()
    {
        var keys = new Dictionary<KeyboardKey, Key>();
        // If two keys share a code, the later one wins the reverse lookup. A key that Build does
        // not set has code 0.
        for (var k = Key.A; k < Key.Count; k++) keys[Codes[(int)k]] = k;
        return keys;
    }

    private static KeyboardKey[] Build()
    {
        var codes = new KeyboardKey[(int)Key.Count];
        // Works by offset, so the letters must be consecutive in both enums: a key 2 past Key.A
        // gets the code 2 past KeyboardKey.A. The digit and function key runs rest on the same
        // rule.
        for (var k = Key.A; k <= Key.Z; k++) codes[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.D0; k <= Key.D9; k++) codes[(int)k] = KeyboardKey.Zero + (k - Key.D0);
        for (var k = Key.F1; k <= Key.F12; k++) codes[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        codes[(int)Key.Escape] = KeyboardKey.Escape;
        codes[(int)Key.Enter] = KeyboardKey.Enter;
        codes[(int)Key.Space] = KeyboardKey.Space;
        codes[(int)Key.Backspace] = KeyboardKey.Backspace;
        codes[(int)Key.Tab] = KeyboardKey.Tab;
        codes[(int)Key.Delete] = KeyboardKey.Delete;
        codes[(int)Key.Home] = KeyboardKey.Home;
        codes[(int)Key.End] = KeyboardKey.End;
        codes[(int)Key.Left] = KeyboardKey.Left;
        codes[(int)Key.Right] = KeyboardKey.Right;
        codes[(int)Key.Up] = KeyboardKey.Up;
        codes[(int)Key.Down] = KeyboardKey.Down;
        codes[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        codes[(int)Key.RightShift] = KeyboardKey.RightShift;
        codes[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        codes[(int)Key.RightControl] = KeyboardKey.RightControl;
        codes[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        codes[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return codes;
    }
}
