namespace DeadCount.Game.Level;

/// <summary>
/// A level's stars, one to three for a win: one for winning, one for winning with at least half the time left,
/// one for the level's stretch goal.
/// </summary>
public static class Stars
{
    public const int Most = Progress.LevelRecords.MostStars;
    public const string Full = "\u2605", Empty = "\u2606";

    public static int For(LevelRun run, StarGoal goal) => 1 + (run.HalfTheTimeLeft ? 1 : 0) + (goal.MetBy(run) ? 1 : 0);

    /// <summary>Three marks, the earned ones full: ★★☆.</summary>
    public static string Text(int stars) => Math.Clamp(stars, 0, Most) switch
    {
        0 => Empty + Empty + Empty,
        1 => Full + Empty + Empty,
        2 => Full + Full + Empty,
        _ => Full + Full + Full,
    };

    /// <summary>The three ways to a star, as the briefing lists them.</summary>
    public static string Goals(StarGoal goal) =>
        Full + " win   " + Full + " win with half the time left   " + Full + " " + goal.Text;
}
