namespace DeadCount.Game.Level;

/// <summary>What a level's third star asks for.</summary>
public enum StarGoalKind
{
    /// <summary>At least a share of the kills by headshot.</summary>
    Headshots,

    /// <summary>No health kit used.</summary>
    NoHealthKit,

    /// <summary>At least a share of the gun shots on a zombie.</summary>
    Accuracy,
}
