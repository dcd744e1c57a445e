namespace DeadCount.Game.Level.Data;

/// <summary>
/// Custom levels play under numbers of their own, far above the game's levels, so no unlock, saved level or
/// record of the twenty can ever be reached through one.
/// </summary>
public static class CustomLevelNumbers
{
    public const int First = 1001;
    public const int Most = 200;

    public static bool IsCustom(int number) => number is >= First and < First + Most;
}
