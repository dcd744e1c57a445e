namespace DeadCount.Engine.Input;

/// <summary>Buttons by position on a standard pad (south is A on an Xbox layout).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftBumper, RightBumper, Back, Start, Guide,
    LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Count,
}
