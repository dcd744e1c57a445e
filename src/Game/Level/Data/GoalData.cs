namespace DeadCount.Game.Level.Data;

/// <summary>The stretch goal: headshots or accuracy with a percent, or noHealthKit.</summary>
public sealed class GoalData
{
    public string? Kind { get; set; }
    public int? Percent { get; set; }
}
