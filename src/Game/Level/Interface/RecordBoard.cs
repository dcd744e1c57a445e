using DeadCount.Engine.Interface;

namespace DeadCount.Game.Level.Interface;

/// <summary>The completion panel's record part: the stars of the run, the level's goals, and a row per record.</summary>
public sealed class RecordBoard
{
    public required UiText Stars { get; init; }
    public required UiText Goals { get; init; }

    /// <summary>"BEST ON HARD": the record column is the record of the difficulty the level was won on.</summary>
    public required UiText BestHeader { get; init; }
    public required RecordRow Time { get; init; }
    public required RecordRow Headshots { get; init; }
    public required RecordRow Accuracy { get; init; }
    public required RecordRow HealthKits { get; init; }
}
