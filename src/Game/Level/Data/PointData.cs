namespace DeadCount.Game.Level.Data;

/// <summary>A point of an environment's ground: x east, z south, in metres from its centre.</summary>
public sealed class PointData
{
    public float? X { get; set; }
    public float? Z { get; set; }
}
