using System.Globalization;

namespace DeadCount.Game.Level;

/// <summary>A level's stretch goal, the third star: a headshot share, no health kit, or an accuracy, in whole percent.</summary>
public sealed record StarGoal(StarGoalKind Kind, int Percent = 0)
{
    public static StarGoal Headshots(int percent) => new(StarGoalKind.Headshots, percent);

    public static StarGoal NoHealthKit { get; } = new(StarGoalKind.NoHealthKit);

    public static StarGoal Accuracy(int percent) => new(StarGoalKind.Accuracy, percent);

    // Whole numbers on both sides, so 2 headshots of 5 kills meets 40% exactly.
    public bool MetBy(LevelRun run) => Kind switch
    {
        StarGoalKind.Headshots => run.Kills > 0 && 100L * run.Headshots >= (long)Percent * run.Kills,
        StarGoalKind.NoHealthKit => run.HealthKitsUsed == 0,
        _ => run.ShotsFired > 0 && 100L * run.ShotsHit >= (long)Percent * run.ShotsFired,
    };

    /// <summary>How the briefing and the completion panel state it.</summary>
    public string Text => Kind switch
    {
        StarGoalKind.Headshots => Share() + " of kills by headshot",
        StarGoalKind.NoHealthKit => "no health kit used",
        _ => Share() + " of shots on target",
    };

    private string Share() => Percent.ToString(CultureInfo.InvariantCulture) + "%";
}
