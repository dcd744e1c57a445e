namespace DeadCount.Game.Level.Data;

/// <summary>One zombie of a level's group: walker, runner or brute, and where it waits.</summary>
public sealed class ZombieData
{
    public string? Kind { get; set; }
    public float? X { get; set; }
    public float? Z { get; set; }
}
