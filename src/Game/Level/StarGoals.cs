namespace DeadCount.Game.Level;

/// <summary>
/// The stretch goal of each level, its third star. Set against the playtest bot's wins so that a steady player
/// earns it on some levels and has to play better for it on the others.
/// </summary>
public static class StarGoals
{
    private static readonly StarGoal[] Goals =
    [
        StarGoal.Accuracy(50), StarGoal.Headshots(25), StarGoal.NoHealthKit, StarGoal.Accuracy(50), StarGoal.Headshots(30),
        StarGoal.Accuracy(50), StarGoal.Headshots(50), StarGoal.NoHealthKit, StarGoal.Accuracy(55), StarGoal.Headshots(30),
        StarGoal.Accuracy(50), StarGoal.NoHealthKit, StarGoal.Headshots(35), StarGoal.Accuracy(55), StarGoal.Headshots(35),
        StarGoal.NoHealthKit, StarGoal.Accuracy(55), StarGoal.Headshots(40), StarGoal.Accuracy(55), StarGoal.Headshots(50),
    ];

    /// <summary>The goal of a level; a number outside the levels has the first level's.</summary>
    public static StarGoal For(int level) => Goals[LevelTable.IsLevel(level) ? level - 1 : 0];

    public static int Count => Goals.Length;
}
