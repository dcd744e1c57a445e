/*
 * The constructor splits a matrix into unit axes and scaled half extents, so the other methods can
 * work in a frame where the box is centred on zero and aligned with the axes. Points go in through
 * ToLocal, are clamped or cut against Extents there, and come back through ToWorld or as a sum of
 * axes. Overlap stays in world space and compares projections of both boxes instead. The frame is
 * rotated but not scaled, so lengths measured in it are world lengths.
 */
using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>A box in world space: centre, three unit axes and the half extent along each.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Extents;

    public OrientedBox(in Matrix4x4 m, Vector3 localCenter, Vector3 localSize)
    {
        Center = Vector3.Transform(localCenter, m);
        // With row vectors the first three rows are the images of the local axes, and their
        // lengths are the scale.
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var sx = x.Length();
        var sy = y.Length();
        var sz = z.Length();
        // An axis scaled to nothing has no direction, so a world axis stands in and avoids a
        // division by zero; its extent is about zero anyway.
        AxisX = sx > ShapeMath.Epsilon ? x / sx : Vector3.UnitX;
        AxisY = sy > ShapeMath.Epsilon ? y / sy : Vector3.UnitY;
        AxisZ = sz > ShapeMath.Epsilon ? z / sz : Vector3.UnitZ;
        // Extents must not be negative, or the clamps against -Extents and Extents would have
        // their limits crossed; hence the Abs.
        Extents = Vector3.Abs(localSize) * 0.5f * new Vector3(sx, sy, sz);
    }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 ClosestPoint(Vector3 p) => ToWorld(Vector3.Clamp(ToLocal(p), -Extents, Extents));

    /// <summary>Slab test; false when the ray misses, starts inside or the box lies behind it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var o = ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var e = Extents[i];
            // Parallel to this pair of faces: the ray misses if it starts outside them, otherwise
            // they set no limit.
            if (MathF.Abs(di) < ShapeMath.Epsilon)
            {
                if (oi < -e || oi > e) { distance = 0f; normal = default; return false; }
                continue;
            }
            // With half extent 1, a start at -5 and direction 1, the ray enters at 4 and leaves at
            // 6 through the far face. The near face is the negative one, so the normal sign is -1;
            // a swap means it came from the other side.
            var t1 = (-e - oi) / di;
            var t2 = (e - oi) / di;
            var sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > enter) { enter = t1; enterAxis = i; enterSign = sign; }
            if (t2 < exit) exit = t2;
        }
        distance = enter;
        normal = enterAxis < 0 ? default : Axis(enterAxis) * enterSign;
        // A start inside gives a negative enter, and an enter past exit means the slabs are not
        // all crossed at once. The distance is set even when the result is false.
        return enterAxis >= 0 && enter >= 0f && enter <= exit;
    }

    /// <summary>Signed distance from a point inside or outside, with the normal from the box towards the point.</summary>
    public float PointDistance(Vector3 p, out Vector3 normal)
    {
        var local = ToLocal(p);
        var clamped = Vector3.Clamp(local, -Extents, Extents);
        var outside = local - clamped;
        var len = outside.Length();
        // A point on the surface goes to the inside branch, because there is no offset to take a
        // normal from.
        if (len > ShapeMath.Epsilon)
        {
            normal = (AxisX * outside.X + AxisY * outside.Y + AxisZ * outside.Z) / len;
            return len;
        }
        // Inside: leave through the nearest face.
        var best = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            // For extents of 1 and a local point (0.9, 0.2, 0) the gaps are 0.1, 0.8 and 1, so the
            // result is -0.1 with the normal along AxisX. On a tie the earlier axis stays.
            var toFace = Extents[i] - MathF.Abs(local[i]);
            if (toFace >= best) continue;
            best = toFace;
            normal = Axis(i) * (local[i] >= 0f ? 1f : -1f);
        }
        return -best;
    }

    /// <summary>Separating-axis test between two boxes.</summary>
    public static bool Overlap(in OrientedBox a, in OrientedBox b)
    {
        var t = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(a, b, a.Axis(i), t)) return false;
            if (Separated(a, b, b.Axis(i), t)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Parallel edges give a cross product near zero, whose direction is only rounding
                // noise; the face axes already cover that case.
                if (axis.LengthSquared() > ShapeMath.Epsilon && Separated(a, b, axis, t)) return false;
            }
        return true;
    }

    /// <summary>
    /// The axis need not be unit length, as both sides scale with it. The strict comparison makes
    /// boxes that just touch count as overlapping.
    /// </summary>
    private static bool Separated(in OrientedBox a, in OrientedBox b, Vector3 axis, Vector3 t) =>
        MathF.Abs(Vector3.Dot(t, axis)) > a.Radius(axis) + b.Radius(axis);

    /// <summary>
    /// Half the length of the box's shadow on the axis, scaled by the axis length.
    /// </summary>
    private float Radius(Vector3 axis) =>
        Extents.X * MathF.Abs(Vector3.Dot(AxisX, axis)) +
        Extents.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) +
        Extents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));
}
