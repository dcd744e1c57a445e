namespace DeadCount.Game.Preferences;

/// <summary>How a control that changes a state (aim, crouch, sprint) works: while held, or on and off with each press.</summary>
public enum PressMode { Hold, Toggle }

public enum DisplayMode { Windowed, Borderless, Fullscreen }

/// <summary>When the on-screen sticks and buttons show: on touch input only, always, or never.</summary>
public enum TouchControlsMode { Auto, Always, Never }

public enum CrosshairStyle { Cross, Dot, Circle, None }
