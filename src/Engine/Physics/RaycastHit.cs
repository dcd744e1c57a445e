using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>Where a ray met a collider: the surface point, the outward surface normal and the distance along the ray.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
}
