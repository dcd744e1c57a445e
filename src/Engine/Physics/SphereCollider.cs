/*
 * A sphere collider that works out its world centre and radius from the transform on each call, so
 * its answers follow the object without any update step. Ray and segment tests hand the geometry
 * to ShapeMath and add the radius and normal here.
 */
using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>A sphere around a point in the object's frame; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // Abs lets mirrored objects keep a positive radius: 0.5 with scale (1, -3, 2) gives
            // 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override Bounds WorldBounds => Bounds.FromCenter(WorldCenter, new Vector3(WorldRadius * 2f));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        var d = point - c;
        var len = d.Length();
        // A point inside is its own closest point; past this check len is above r, so for a radius
        // of zero or more the division is sound.
        return len <= r ? point : c + d * (r / len);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var c = WorldCenter;
        if (!ShapeMath.RaySphere(origin, direction, c, WorldRadius, out distance)) { normal = default; return false; }
        // The fallback faces back along the ray when the radius is too small to give a direction.
        normal = ShapeMath.SafeNormalize(origin + direction * distance - c, -direction);
        return true;
    }

    internal override float SegmentDistance(Vector3 a, Vector3 b, out Vector3 normal)
    {
        var c = WorldCenter;
        var v = ShapeMath.ClosestOnSegment(a, b, c) - c;
        normal = ShapeMath.SafeNormalize(v, Vector3.UnitY);
        // Negative when the segment enters the sphere: with radius 0.5, a segment 0.2 from the
        // centre gives -0.3.
        return v.Length() - WorldRadius;
    }

    internal override bool TryGetCore(out Vector3 a, out Vector3 b, out float radius)
    {
        // Both ends coincide, which describes the sphere as a capsule with a core of no length.
        a = b = WorldCenter;
        radius = WorldRadius;
        return true;
    }
}
