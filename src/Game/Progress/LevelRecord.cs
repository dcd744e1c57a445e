namespace DeadCount.Game.Progress;

/// <summary>
/// A level's best results over every win, each kept on its own (the fastest win need not be the most accurate):
/// milliseconds of the level's clock used, headshots, hits per thousand gun shots, health kits used, and stars.
/// A level never won has no record.
/// </summary>
public readonly record struct LevelRecord(int TimeMs, int Headshots, int AccuracyPermille, int HealthKits, int Stars)
{
    public bool Exists => TimeMs > 0;

    /// <summary>What in <paramref name="run"/> beats this record; a first win beats it all.</summary>
    public RecordGains BeatenBy(LevelRecord run)
    {
        if (!Exists) return RecordGains.All;
        var gains = RecordGains.None;
        if (run.TimeMs < TimeMs) gains |= RecordGains.Time;
        if (run.Headshots > Headshots) gains |= RecordGains.Headshots;
        if (run.AccuracyPermille > AccuracyPermille) gains |= RecordGains.Accuracy;
        if (run.HealthKits < HealthKits) gains |= RecordGains.HealthKits;
        if (run.Stars > Stars) gains |= RecordGains.Stars;
        return gains;
    }

    /// <summary>The better of each part.</summary>
    public LevelRecord Merge(LevelRecord run) => !Exists ? run : new LevelRecord(
        Math.Min(TimeMs, run.TimeMs), Math.Max(Headshots, run.Headshots), Math.Max(AccuracyPermille, run.AccuracyPermille),
        Math.Min(HealthKits, run.HealthKits), Math.Max(Stars, run.Stars));
}
