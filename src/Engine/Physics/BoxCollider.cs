using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>A box in the object's frame. Queries honour its rotation; its world box grows with it.</summary>
public sealed class BoxCollider : Collider
{
    private const int ClosestPairIterations = 8;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal OrientedBox Box => new(Transform.LocalToWorld, Center, Size);

    public override Bounds WorldBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var c = Vector3.Transform(Center, m);
            var h = Size * 0.5f;
            // Extent of a transformed box: sum of the absolute axis contributions.
            var ex = MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z;
            var ey = MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z;
            var ez = MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z;
            var e = Vector3.Abs(new Vector3(ex, ey, ez));
            return new Bounds(c - e, c + e);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point) => Box.ClosestPoint(point);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        Box.Raycast(origin, direction, out distance, out normal);

    internal override float SegmentDistance(Vector3 a, Vector3 b, out Vector3 normal)
    {
        var box = Box;
        // Alternate between the two convex sets; a few rounds settle on the closest pair.
        var q = ShapeMath.ClosestOnSegment(a, b, box.Center);
        for (var i = 0; i < ClosestPairIterations; i++)
        {
            var next = ShapeMath.ClosestOnSegment(a, b, box.ClosestPoint(q));
            if (Vector3.DistanceSquared(next, q) < 1e-10f) { q = next; break; }
            q = next;
        }
        return box.PointDistance(q, out normal);
    }

    internal static bool BoxesOverlap(BoxCollider a, BoxCollider b) => OrientedBox.Overlap(a.Box, b.Box);
}
