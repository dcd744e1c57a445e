namespace DeadCount.Game.Level;

/// <summary>
/// The stretch goal of each level, its third star. Set against the playtest bot's wins (about 75-85% of its
/// shots hit, a headshot share from none to all): it earns three stars on seven levels and has to play better
/// for the rest; each goal sits at least five points from the bot's figure so small changes keep the tally.
/// </summary>
public static class StarGoals
{
    private static readonly StarGoal[] Goals =
    [
        StarGoal.Accuracy(70), StarGoal.Headshots(50), StarGoal.NoHealthKit, StarGoal.Accuracy(90), StarGoal.Headshots(40),
        StarGoal.Accuracy(70), StarGoal.Headshots(60), StarGoal.NoHealthKit, StarGoal.Accuracy(70), StarGoal.Headshots(30),
        StarGoal.Accuracy(70), StarGoal.NoHealthKit, StarGoal.Headshots(40), StarGoal.Accuracy(75), StarGoal.Headshots(40),
        StarGoal.NoHealthKit, StarGoal.Accuracy(85), StarGoal.Headshots(50), StarGoal.Accuracy(85), StarGoal.Headshots(60),
    ];

    /// <summary>The goal of a level; a number outside the levels (which has no stars) has the first level's.</summary>
    public static StarGoal For(int level) => Goals[LevelTable.IsLevel(level) ? level - 1 : 0];

    public static int Count => Goals.Length;
}
