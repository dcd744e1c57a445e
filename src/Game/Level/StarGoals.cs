namespace DeadCount.Game.Level;

/// <summary>
/// The stretch goal of each level, its third star, from the level file. Set against the playtest bot's wins (about
/// 75-85% of its shots hit, a headshot share from none to all): it earns three stars on seven levels and has to
/// play better for the rest; each goal sits at least five points from the bot's figure so small changes keep the tally.
/// </summary>
public static class StarGoals
{
    /// <summary>The goal of a level; a number outside the levels (which has no stars) has the first level's.</summary>
    public static StarGoal For(int level) => (LevelTable.Find(level) ?? LevelTable.All[0]).Goal;

    public static int Count => LevelTable.All.Count;
}
