namespace DeadCount.Game.Level;

/// <summary>
/// The twenty levels: where each is played, how long it lasts and how many kills complete it; and what a won level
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

    private static readonly LevelRow[] Rows =
    [
        new(Number: 1, Environments: [1], TimeLimit: 60f, InitialTarget: 2, LogLines: [], KillThreshold: 2),
        new(Number: 2, Environments: [1], TimeLimit: 100f, InitialTarget: 4, LogLines: ["2"], KillThreshold: 4),
        new(Number: 3, Environments: [1], TimeLimit: 220f, InitialTarget: 5, LogLines: ["3"], KillThreshold: 5),
        new(Number: 4, Environments: [2], TimeLimit: 170f, InitialTarget: 6, LogLines: ["4"], KillThreshold: 6),
        new(Number: 5, Environments: [1], TimeLimit: 140f, InitialTarget: 6, LogLines: ["5"], KillThreshold: 6),
        new(Number: 6, Environments: [1], TimeLimit: 150f, InitialTarget: 6, LogLines: ["6"], KillThreshold: 7),
        new(Number: 7, Environments: [2, 1], TimeLimit: 220f, InitialTarget: 8, LogLines: ["7"], KillThreshold: 8),
        new(Number: 8, Environments: [3], TimeLimit: 150f, InitialTarget: 10, LogLines: ["8"], KillThreshold: 10),
        new(Number: 9, Environments: [1], TimeLimit: 150f, InitialTarget: 9, LogLines: ["9"], KillThreshold: 9),
        new(Number: 10, Environments: [2], TimeLimit: 150f, InitialTarget: 10, LogLines: ["10"], KillThreshold: 10),
        new(Number: 11, Environments: [1], TimeLimit: 200f, InitialTarget: 10, LogLines: ["on huwa k nahi", "11"], KillThreshold: 10),
        new(Number: 12, Environments: [2], TimeLimit: 150f, InitialTarget: 11, LogLines: ["12"], KillThreshold: 11),
        new(Number: 13, Environments: [2], TimeLimit: 150f, InitialTarget: 13, LogLines: [], KillThreshold: 13),
        new(Number: 14, Environments: [1], TimeLimit: 160f, InitialTarget: 14, LogLines: ["14"], KillThreshold: 14),
        new(Number: 15, Environments: [3], TimeLimit: 220f, InitialTarget: 15, LogLines: ["15"], KillThreshold: 15),
        new(Number: 16, Environments: [2], TimeLimit: 120f, InitialTarget: 13, LogLines: ["16"], KillThreshold: 13),
        new(Number: 17, Environments: [3], TimeLimit: 120f, InitialTarget: 15, LogLines: ["17"], KillThreshold: 15),
        new(Number: 18, Environments: [3], TimeLimit: 120f, InitialTarget: 16, LogLines: ["18"], KillThreshold: 16),
        new(Number: 19, Environments: [2], TimeLimit: 120f, InitialTarget: 18, LogLines: ["19"], KillThreshold: 18),
        new(Number: 20, Environments: [1], TimeLimit: 110f, InitialTarget: 18, LogLines: ["20"], KillThreshold: 15),
    ];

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
