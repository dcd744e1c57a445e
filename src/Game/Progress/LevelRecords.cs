using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>
/// Each level's record, under keys of its own beside the progress keys (which keep their meaning). Stored
/// values out of range, from a hand-edited save, are read as the nearest sensible value, never trusted.
/// </summary>
public sealed class LevelRecords(SaveStore store, int levels)
{
    public const int MostStars = 3;

    public int Levels => levels;

    public LevelRecord Of(int level)
    {
        if (level < 1 || level > levels) return default;
        var time = store.GetInt(Keys.BestTime(level));
        if (time <= 0) return default;
        return new LevelRecord(time, Math.Max(0, store.GetInt(Keys.BestHeadshots(level))),
            Math.Clamp(store.GetInt(Keys.BestAccuracy(level)), 0, 1000), Math.Max(0, store.GetInt(Keys.FewestHealthKits(level))),
            Math.Clamp(store.GetInt(Keys.Stars(level)), 0, MostStars));
    }

    /// <summary>Keeps the better of each part of a win and the record so far; gives what the win improved on.</summary>
    public RecordGains Offer(int level, LevelRecord run)
    {
        if (level < 1 || level > levels || !run.Exists) return RecordGains.None;
        var before = Of(level);
        var gains = before.BeatenBy(run);
        if (gains == RecordGains.None) return gains;
        var best = before.Merge(run);
        store.SetInt(Keys.BestTime(level), best.TimeMs);
        store.SetInt(Keys.BestHeadshots(level), best.Headshots);
        store.SetInt(Keys.BestAccuracy(level), best.AccuracyPermille);
        store.SetInt(Keys.FewestHealthKits(level), best.HealthKits);
        store.SetInt(Keys.Stars(level), best.Stars);
        return gains;
    }

    /// <summary>Stars over every level, for the menu.</summary>
    public int TotalStars
    {
        get
        {
            var total = 0;
            for (var level = 1; level <= levels; level++) total += Of(level).Stars;
            return total;
        }
    }
}
