namespace DeadCount.Game.Level.Data;

/// <summary>The game's own level file, shipped inside the game and read the way any level file is.</summary>
public static class ShippedLevels
{
    public const string ResourceName = "DeadCount.Levels.json";

    public static string Text()
    {
        using var stream = typeof(ShippedLevels).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"the game's level file {ResourceName} is missing from the build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The twenty rows; a shipped file with any problem is a broken build, not a player's mistake.</summary>
    public static LevelRow[] Load()
    {
        var problems = new List<string>();
        var rows = LevelSetReader.Read(Text(), problems);
        if (problems.Count > 0) throw new InvalidDataException("the game's level file: " + problems[0]);
        return [.. rows];
    }
}
