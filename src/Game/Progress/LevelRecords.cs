using DeadCount.Engine.Storage;
using DeadCount.Game.Level;

namespace DeadCount.Game.Progress;

/// <summary>
/// Each level's record on each difficulty, under keys of its own beside the progress keys (which keep their
/// meaning). Stored values out of range, from a hand-edited save, are read as the nearest sensible value, never trusted.
/// </summary>
public sealed class LevelRecords(SaveStore store, int levels)
{
    public const int MostStars = 3;

    public int Levels => levels;

    /// <summary>The level's record of wins on that difficulty.</summary>
    public LevelRecord Of(int level, Difficulty difficulty = Difficulty.Normal) =>
        level < 1 || level > levels ? default : Of(Id(level), difficulty);

    /// <summary>A level's record by the name its keys carry: a custom level's, kept apart from the numbered levels'.</summary>
    public LevelRecord Of(string level, Difficulty difficulty = Difficulty.Normal)
    {
        var time = store.GetInt(Keys.On(Keys.BestTime(level), difficulty));
        if (time <= 0) return default;
        return new LevelRecord(time, Math.Max(0, store.GetInt(Keys.On(Keys.BestHeadshots(level), difficulty))),
            Math.Clamp(store.GetInt(Keys.On(Keys.BestAccuracy(level), difficulty)), 0, 1000),
            Math.Max(0, store.GetInt(Keys.On(Keys.FewestHealthKits(level), difficulty))),
            Math.Clamp(store.GetInt(Keys.On(Keys.Stars(level), difficulty)), 0, MostStars));
    }

    /// <summary>
    /// The level's best record over the difficulties: the most stars, and of equal stars the harder difficulty;
    /// a level never won gives no record, on Normal.
    /// </summary>
    public (LevelRecord Record, Difficulty On) Best(int level) => level < 1 || level > levels ? (default, Difficulty.Normal) : Best(Id(level));

    public (LevelRecord Record, Difficulty On) Best(string level)
    {
        (LevelRecord Record, Difficulty On) best = (default, Difficulty.Normal);
        foreach (var difficulty in DifficultyTexts.All)
        {
            var record = Of(level, difficulty);
            if (record.Exists && (!best.Record.Exists || record.Stars >= best.Record.Stars)) best = (record, difficulty);
        }
        return best;
    }

    /// <summary>Keeps the better of each part of a win and the record on its difficulty so far; gives what the win improved on.</summary>
    public RecordGains Offer(int level, LevelRecord run, Difficulty difficulty = Difficulty.Normal) =>
        level < 1 || level > levels ? RecordGains.None : Offer(Id(level), run, difficulty);

    public RecordGains Offer(string level, LevelRecord run, Difficulty difficulty = Difficulty.Normal)
    {
        if (!run.Exists) return RecordGains.None;
        var before = Of(level, difficulty);
        var gains = before.BeatenBy(run);
        if (gains == RecordGains.None) return gains;
        var best = before.Merge(run);
        store.SetInt(Keys.On(Keys.BestTime(level), difficulty), best.TimeMs);
        store.SetInt(Keys.On(Keys.BestHeadshots(level), difficulty), best.Headshots);
        store.SetInt(Keys.On(Keys.BestAccuracy(level), difficulty), best.AccuracyPermille);
        store.SetInt(Keys.On(Keys.FewestHealthKits(level), difficulty), best.HealthKits);
        store.SetInt(Keys.On(Keys.Stars(level), difficulty), best.Stars);
        return gains;
    }

    /// <summary>Stars over every level, each level's best, for the menu.</summary>
    public int TotalStars
    {
        get
        {
            var total = 0;
            for (var level = 1; level <= levels; level++) total += Best(level).Record.Stars;
            return total;
        }
    }

    private static string Id(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
