using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>
/// A capsule along the object's up axis (vertical for an upright object): Height is the full length including
/// the round ends. Height scales with the object's Y scale, the radius with the larger of X and Z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
    }

    /// <summary>The segment the capsule is grown around, bottom then top.</summary>
    public void GetSegment(out Vector3 bottom, out Vector3 top)
    {
        var c = Transform.TransformPoint(Center);
        var up = Transform.TransformDirection(Vector3.UnitY);
        var half = MathF.Max(0f, Height * MathF.Abs(Transform.LossyScale.Y) * 0.5f - WorldRadius);
        bottom = c - up * half;
        top = c + up * half;
    }

    public override Bounds WorldBounds
    {
        get
        {
            GetSegment(out var a, out var b);
            var r = new Vector3(WorldRadius);
            return new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        GetSegment(out var a, out var b);
        var c = ShapeMath.ClosestOnSegment(a, b, point);
        var d = point - c;
        var len = d.Length();
        var r = WorldRadius;
        return len <= r ? point : c + d * (r / len);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        GetSegment(out var a, out var b);
        return ShapeMath.RayCapsule(origin, direction, a, b, WorldRadius, out distance, out normal);
    }

    internal override float SegmentDistance(Vector3 a, Vector3 b, out Vector3 normal)
    {
        GetSegment(out var p, out var q);
        ShapeMath.ClosestBetweenSegments(a, b, p, q, out var onOther, out var onSelf);
        var v = onOther - onSelf;
        normal = ShapeMath.SafeNormalize(v, Vector3.UnitY);
        return v.Length() - WorldRadius;
    }

    internal override bool TryGetCore(out Vector3 a, out Vector3 b, out float radius)
    {
        GetSegment(out a, out b);
        radius = WorldRadius;
        return true;
    }
}
