using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>
/// Marks a screen or dialog and says what going back from it does. Escape, pad B and pad Back run the action
/// of the topmost one shown (drawn last), so a dialog closes before the screen beneath it goes back. It also
/// bounds keyboard and pad focus: focus stays among the elements of the topmost one.
/// </summary>
public sealed class UiBack : Component
{
    /// <summary>What Escape does here; null takes the press and does nothing (a screen that cannot be left that way).</summary>
    public Action? Action { get; set; }
}
