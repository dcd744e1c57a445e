namespace DeadCount.Game.Level;

/// <summary>The briefing of a level from the level file (levels 1 to 10 have one); later levels keep the label's own text.</summary>
public static class BriefingTexts
{
    /// <summary>The text of a level, or null when the level has none of its own.</summary>
    public static string? For(int level) => LevelTable.Find(level)?.Briefing;
}
