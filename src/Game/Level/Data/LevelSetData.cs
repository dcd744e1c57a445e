namespace DeadCount.Game.Level.Data;

/// <summary>The file of the game's own levels: a version and the twenty levels in order.</summary>
public sealed class LevelSetData
{
    public int? Version { get; set; }
    public LevelData[]? Levels { get; set; }
}
