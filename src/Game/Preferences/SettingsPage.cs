namespace DeadCount.Game.Preferences;

/// <summary>The pages of the settings screen, in the order they are shown.</summary>
public enum SettingsPage { Controls, Bindings, Display, Audio, Game, Accessibility }
