namespace DeadCount.Game.Level;

/// <summary>
/// The counts of the level being played: one copy per running game, kept with the game's services so it
/// survives scene reloads. Each level setup resets what it needs; the kill accounting and the objectives read and
/// update it. Counts only: what shows them belongs to the scene.
/// </summary>
public sealed class LevelCounters
{
    /// <summary>Headshot variant of the kill marker for the next marker step.</summary>
    public bool IsHeadshot;

    /// <summary>Zombies killed in this level.</summary>
    public int DeathCount;

    /// <summary>The counter's denominator: the setup target, then the live registry count.</summary>
    public int TotalEnemies;

    /// <summary>Headshot kills in this level.</summary>
    public int HeadShots;

    /// <summary>Health kits used in this level, for its record.</summary>
    public int HealthKitsUsed;

    /// <summary>The level being played.</summary>
    public int LevelNumber;
}
