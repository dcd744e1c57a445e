using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>
/// Gives left and right (arrows, d-pad, stick) to a screen instead of moving the focus, such as a carousel
/// browsed with them; up, down and Tab still move the focus. A focused slider or text field keeps them.
/// </summary>
public sealed class UiArrowKeys : Component
{
    /// <summary>Called with -1 for left and +1 for right.</summary>
    public Action<int>? Horizontal { get; set; }
}
