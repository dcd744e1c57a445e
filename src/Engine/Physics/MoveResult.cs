using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>Where a character ended after one move, and what it met on the way.</summary>
public struct MoveResult
{
    public Vector3 Position;

    /// <summary>Standing on a walkable surface at the end of the move.</summary>
    public bool Grounded;

    /// <summary>Met something too steep to walk on and slid along it.</summary>
    public bool HitWall;

    /// <summary>Met something above while moving up.</summary>
    public bool HitCeiling;
}
