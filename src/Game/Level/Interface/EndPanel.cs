using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Level.Interface;

/// <summary>A completion panel: its score texts and its next, restart and home buttons.</summary>
public sealed class EndPanel
{
    public required GameObject Panel { get; init; }
    public required UiButton Next { get; init; }
    public required UiButton Restart { get; init; }
    public required UiButton Home { get; init; }
    public UiText? Kills { get; init; }
    public UiText? Headshots { get; init; }
    public UiText? Total { get; init; }
    public RecordBoard? Record { get; init; }
}
