namespace DeadCount.Engine.Input;

/// <summary>Sticks in -1..1 (Y up positive), triggers in 0..1, raw from the device: dead zones are applied by the reader.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger, Count }
