namespace DeadCount.Game.Preferences;

/// <summary>The three bindings of an action: two for keyboard and mouse, one for the pad.</summary>
public enum BindingColumn { Primary, Secondary, Pad }
