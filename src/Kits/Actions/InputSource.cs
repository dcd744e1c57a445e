using DeadCount.Engine.Input;

namespace DeadCount.Kits.Actions;

/// <summary>
/// One device control bound to a name, as data. Every source reads as a value (for axes) and as held (for
/// buttons), so any control can feed either. Mouse buttons and mouse motion can be limited to while the cursor
/// is locked, so that clicking the interface neither fires nor turns the view.
/// </summary>
public readonly record struct InputSource(InputSourceKind Kind, int Code, int NegativeCode = 0, float Scale = 1f, bool OnlyWhileCursorLocked = false)
{
    /// <summary>An analog source counts as a held button beyond this value.</summary>
    public const float PressThreshold = 0.5f;

    /// <summary>A trigger counts as held from a light pull.</summary>
    public const float TriggerThreshold = 0.1f;

    public static InputSource Of(Key key) => new(InputSourceKind.Key, (int)key);

    public static InputSource Keys(Key negative, Key positive) => new(InputSourceKind.KeyAxis, (int)positive, (int)negative);

    public static InputSource Of(MouseButton button, bool onlyWhileLocked = true) =>
        new(InputSourceKind.MouseButton, (int)button, OnlyWhileCursorLocked: onlyWhileLocked);

    public static InputSource MouseX(float scale) => new(InputSourceKind.MouseMotionX, 0, Scale: scale, OnlyWhileCursorLocked: true);

    public static InputSource MouseY(float scale) => new(InputSourceKind.MouseMotionY, 0, Scale: scale, OnlyWhileCursorLocked: true);

    public static InputSource Wheel(float scale) => new(InputSourceKind.MouseWheel, 0, Scale: scale);

    /// <summary>One way of the wheel as a button: +1 away from the user, -1 towards.</summary>
    public static InputSource WheelNotch(int direction) => new(InputSourceKind.MouseWheel, Math.Sign(direction));

    public static InputSource Of(GamepadButton button) => new(InputSourceKind.PadButton, (int)button);

    public static InputSource PadButtons(GamepadButton negative, GamepadButton positive) =>
        new(InputSourceKind.PadButtonAxis, (int)positive, (int)negative);

    public static InputSource Of(GamepadAxis axis, float scale = 1f) => new(InputSourceKind.PadAxis, (int)axis, Scale: scale);

    public float Value(InputState input)
    {
        if (OnlyWhileCursorLocked && !input.CursorLocked) return 0f;
        return Kind switch
        {
            InputSourceKind.Key => input.IsKeyHeld((Key)Code) ? 1f : 0f,
            InputSourceKind.KeyAxis => Pair(input.IsKeyHeld((Key)NegativeCode), input.IsKeyHeld((Key)Code)),
            InputSourceKind.MouseButton => input.IsMouseHeld((MouseButton)Code) ? 1f : 0f,
            InputSourceKind.MouseMotionX => input.MouseDelta.X * Scale,
            InputSourceKind.MouseMotionY => -input.MouseDelta.Y * Scale,
            InputSourceKind.MouseWheel => Code == 0 ? input.MouseWheel * Scale : MathF.Max(0f, input.MouseWheel * Code) * Scale,
            InputSourceKind.PadButton => input.IsPadHeld((GamepadButton)Code) ? 1f : 0f,
            InputSourceKind.PadButtonAxis => Pair(input.IsPadHeld((GamepadButton)NegativeCode), input.IsPadHeld((GamepadButton)Code)),
            InputSourceKind.PadAxis => input.PadAxis((GamepadAxis)Code) * Scale,
            _ => 0f,
        };
    }

    public bool IsHeld(InputState input)
    {
        var v = Value(input);
        if (Kind != InputSourceKind.PadAxis) return v != 0f;
        return MathF.Abs(v) > ((GamepadAxis)Code is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? TriggerThreshold : PressThreshold);
    }

    /// <summary>How the binding reads in a controls listing, e.g. "Key W", "Keys S/W", "Pad axis LeftX ×-1".</summary>
    public override string ToString()
    {
        var text = Kind switch
        {
            InputSourceKind.Key => $"Key {(Key)Code}",
            InputSourceKind.KeyAxis => $"Keys {(Key)NegativeCode}/{(Key)Code}",
            InputSourceKind.MouseButton => $"Mouse {(MouseButton)Code}",
            InputSourceKind.MouseMotionX => $"Mouse motion X ×{Scale}",
            InputSourceKind.MouseMotionY => $"Mouse motion Y ×{Scale}",
            InputSourceKind.MouseWheel => Code == 0 ? $"Mouse wheel ×{Scale}" : Code > 0 ? "Mouse wheel up" : "Mouse wheel down",
            InputSourceKind.PadButton => $"Pad {(GamepadButton)Code}",
            InputSourceKind.PadButtonAxis => $"Pad {(GamepadButton)NegativeCode}/{(GamepadButton)Code}",
            InputSourceKind.PadAxis => Scale == 1f ? $"Pad axis {(GamepadAxis)Code}" : $"Pad axis {(GamepadAxis)Code} ×{Scale}",
            _ => Kind.ToString(),
        };
        return OnlyWhileCursorLocked ? text + " (cursor locked)" : text;
    }

    private static float Pair(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);
}
