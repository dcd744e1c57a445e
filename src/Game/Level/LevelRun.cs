using DeadCount.Game.Progress;

namespace DeadCount.Game.Level;

/// <summary>One won run of a level as its record and its stars see it.</summary>
public readonly record struct LevelRun(int Level, float SecondsUsed, float TimeLimit, int Kills, int Headshots, int ShotsFired, int ShotsHit, int HealthKitsUsed)
{
    /// <summary>Hits per gun shot; 0 for a win without a shot.</summary>
    public float Accuracy => ShotsFired > 0 ? (float)ShotsHit / ShotsFired : 0f;

    public float HeadshotShare => Kills > 0 ? (float)Headshots / Kills : 0f;

    public bool HalfTheTimeLeft => SecondsUsed * 2f <= TimeLimit;

    /// <summary>The run in the record's units; a win takes at least a millisecond, so it always makes a record.</summary>
    public LevelRecord ToRecord(int stars) => new(
        (int)Math.Clamp(MathF.Round(SecondsUsed * 1000f), 1f, int.MaxValue), Headshots, (int)MathF.Round(Accuracy * 1000f), HealthKitsUsed, stars);
}
