namespace DeadCount.Game.Level;

/// <summary>
/// The twenty levels, read from the shipped level file: where each is played, how long it lasts and how many kills complete it; and what a won level
/// pays: 10 coins a kill, 20 more a headshot, and from the second win on a mission bonus of 200.
/// </summary>
public static class LevelTable
{
    public const int First = 1;
    public const int Last = 20;

    public const int CoinsPerKill = 10;
    public const int CoinsPerHeadshot = 20;

    /// <summary>What a kill and a headshot pay, as the hints tell the player.</summary>
    public static readonly string PayText = $"a kill pays {CoinsPerKill} coins, a headshot {CoinsPerHeadshot} more";

    /// <summary>Paid with every win after the first; the first win earns it for the next.</summary>
    public const int MissionBonus = 200;

    private static readonly LevelRow[] Rows = Data.ShippedLevels.Load();

    public static IReadOnlyList<LevelRow> All => Rows;

    public static bool IsLevel(int number) => number is >= First and <= Last;

    /// <summary>The row of a level, or null for a number outside 1..20.</summary>
    public static LevelRow? Find(int number) => IsLevel(number) ? Rows[number - 1] : null;

    /// <summary>
    /// Whether a kill count completes the level. Reaching or passing the threshold counts: a grenade that kills
    /// several zombies in one frame must not step over an exact threshold and leave the level unwinnable.
    /// </summary>
    public static bool IsComplete(int level, int kills) => Find(level) is { } row && kills >= row.KillThreshold;

    /// <summary>What a win pays: its kills and headshots, the mission bonus earned before and any extra coins.</summary>
    public static long WinCoins(int kills, int headshots, int missionBonus, int extra) =>
        missionBonus + (long)CoinsPerKill * kills + (long)CoinsPerHeadshot * headshots + extra;
}
