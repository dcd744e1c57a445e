using System.Globalization;

namespace DeadCount.Game.Level;

/// <summary>What the player reads about a difficulty: its name and what it changes, from its factors.</summary>
public static class DifficultyTexts
{
    /// <summary>The three, easiest first, in the order every screen offers them.</summary>
    public static readonly IReadOnlyList<Difficulty> All = [Difficulty.Easy, Difficulty.Normal, Difficulty.Hard];

    public static string Name(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => "EASY",
        Difficulty.Hard => "HARD",
        _ => "NORMAL",
    };

    /// <summary>"Zombies at 80% pace, 50% bite.\n150% of the time." (Normal: the game as it was made.)</summary>
    public static string Blurb(Difficulty difficulty)
    {
        if (difficulty == Difficulty.Normal) return "The game as it was made:\nevery level as designed.";
        var f = DifficultyFactors.For(difficulty);
        return string.Create(CultureInfo.InvariantCulture,
            $"Zombies at {f.ZombieSpeed:0%} pace, {f.ZombieDamage:0%} bite.\n{f.TimeLimit:0%} of the time.");
    }
}
