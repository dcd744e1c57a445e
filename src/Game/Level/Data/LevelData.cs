namespace DeadCount.Game.Level.Data;

/// <summary>
/// One level as its file states it. Every field may be missing in the text, so the checker can name what is
/// missing instead of reading a zero; <see cref="Version"/> and <see cref="Name"/> belong to a custom level's file.
/// </summary>
public sealed class LevelData
{
    public int? Version { get; set; }
    public int? Number { get; set; }
    public string? Name { get; set; }
    public string? Environment { get; set; }
    /// <summary>The environments switched on, in order; by default only <see cref="Environment"/>.</summary>
    public string[]? Environments { get; set; }
    public PointData? Start { get; set; }
    public float? Yaw { get; set; }
    public float? TimeLimit { get; set; }
    public int? InitialTarget { get; set; }
    public int? KillThreshold { get; set; }
    public float? Toughness { get; set; }
    public float? Sight { get; set; }
    public ZombieData[]? Zombies { get; set; }
    public PointData? Exit { get; set; }
    public string[]? Log { get; set; }
    public string? Briefing { get; set; }
    public GoalData? Goal { get; set; }
}
