namespace DeadCount.Game.Level;

/// <summary>
/// What a difficulty changes: the zombies' pace and bite and the level's time limit, each a factor of Normal's.
/// Kill thresholds, coins and locks are the same on every difficulty.
/// </summary>
public readonly record struct DifficultyFactors(float ZombieSpeed, float ZombieDamage, float TimeLimit)
{
    public static readonly DifficultyFactors Easy = new(ZombieSpeed: 0.8f, ZombieDamage: 0.5f, TimeLimit: 1.5f);
    public static readonly DifficultyFactors Normal = new(1f, 1f, 1f);
    public static readonly DifficultyFactors Hard = new(ZombieSpeed: 1.15f, ZombieDamage: 1.25f, TimeLimit: 0.8f);

    public static DifficultyFactors For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Hard => Hard,
        _ => Normal,
    };

    /// <summary>A level's time limit on a difficulty, in whole seconds so the timer starts on a round number.</summary>
    public static float LimitOf(LevelRow row, Difficulty difficulty) => MathF.Round(row.TimeLimit * For(difficulty).TimeLimit);
}
