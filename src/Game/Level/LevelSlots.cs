namespace DeadCount.Game.Level;

/// <summary>
/// Where a level's start point and zombie group sit in the level controller's slots: level n in slot n - 1, and a
/// custom level (only one is ever built) in the slot after the twenty.
/// </summary>
public static class LevelSlots
{
    public const int Count = LevelTable.Last + 1;

    public static bool Has(int level) => LevelTable.IsLevel(level) || Data.CustomLevelNumbers.IsCustom(level);

    public static int Of(int level) => LevelTable.IsLevel(level) ? level - 1 : LevelTable.Last;
}
