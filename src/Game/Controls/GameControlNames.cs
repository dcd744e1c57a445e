namespace DeadCount.Game.Controls;

/// <summary>Control names the game adds to the standard layout.</summary>
public static class GameControlNames
{
    public const string HealthKit = "Use Health Kit";
    public const string LookLeft = "Look Left";
    public const string LookRight = "Look Right";
    public const string LookUp = "Look Up";
    public const string LookDown = "Look Down";
}
