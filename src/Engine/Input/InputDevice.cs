namespace DeadCount.Engine.Input;

/// <summary>A kind of input device, for hints and on-screen controls that follow the one used last.</summary>
public enum InputDevice { Keyboard, Mouse, Gamepad, Touch }
