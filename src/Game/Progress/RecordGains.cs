namespace DeadCount.Game.Progress;

/// <summary>The parts of a level's record a win improved on.</summary>
[Flags]
public enum RecordGains
{
    None = 0,
    Time = 1,
    Headshots = 2,
    Accuracy = 4,
    HealthKits = 8,
    Stars = 16,
    All = Time | Headshots | Accuracy | HealthKits | Stars,
}
