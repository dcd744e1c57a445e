namespace DeadCount.Game.Level;

/// <summary>The twenty levels: where each is played, how long it lasts and how many kills complete it.</summary>
public static class LevelTable
{
    public const int First = 1;
    public const int Last = 20;

    private static readonly LevelRow[] Rows =
    [
        new(1, [1], 60f, 2, [], 2),
        new(2, [1], 100f, 4, ["2"], 4),
        new(3, [1], 220f, 5, ["3"], 5),
        new(4, [2], 170f, 6, ["4"], 6),
        new(5, [1], 140f, 6, ["5"], 6),
        new(6, [1], 150f, 6, ["6"], 7),
        new(7, [2, 1], 220f, 8, ["7"], 8),
        new(8, [3], 150f, 10, ["8"], 10),
        new(9, [1], 150f, 9, ["9"], 9),
        new(10, [2], 150f, 10, ["10"], 10),
        new(11, [1], 200f, 10, ["on huwa k nahi", "11"], 10),
        new(12, [2], 150f, 11, ["12"], 11),
        new(13, [2], 150f, 13, [], 13),
        new(14, [1], 160f, 14, ["14"], 14),
        new(15, [3], 220f, 15, ["15"], 15),
        new(16, [2], 120f, 13, ["16"], 13),
        new(17, [3], 120f, 15, ["17"], 15),
        new(18, [3], 120f, 16, ["18"], 16),
        new(19, [2], 120f, 18, ["19"], 18),
        new(20, [1], 110f, 18, ["20"], 15),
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
}
