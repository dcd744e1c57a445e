/*
 * Stateless geometry that the capsule test is built from: RayCapsule takes the earliest entry
 * among two end spheres and a cylinder, using RaySphere for the ends and ClosestOnSegment for the
 * inside check and the normal. The ray tests expect a unit direction, report no hit from inside,
 * and return distances along the ray. Segments too short to have a direction are treated as
 * points.
 */
using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>Closest points and ray intersections of points, segments and spheres, shared by the colliders.</summary>
internal static class ShapeMath
{
    public const float Epsilon = 1e-6f;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Epsilon is compared with the squared length, so segments under about 1 mm collapse to a.
        if (len2 < Epsilon) return a;
        // From (0,0,0) to (4,0,0) with p at (6,1,0) this is 24 / 16 = 1.5, clamped to 1, which
        // gives b.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest pair between segments p1-q1 and p2-q2 (the usual clamped two-parameter solve).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon) { c1 = p1; c2 = p2; return; }
        if (a < Epsilon) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end of the second segment, the old s no longer fits and
                // is solved again for that end point.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Entry distance of a unit ray into a sphere; none when the ray starts inside.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float t)
    {
        t = 0f;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        // Negative inside the sphere and zero on its surface; neither counts as an entry.
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, dir);
        // The start is outside and the ray points away from the centre.
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry. From 5 m away straight at a sphere of radius 1, b is -5,
        // c is 24 and disc is 1, so t is 4.
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>Entry distance and normal of a unit ray into a capsule around segment a-b; none when it starts inside.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, float radius, out float t, out Vector3 normal)
    {
        t = float.MaxValue;
        normal = default;
        // Checked against the whole capsule, because a start in the middle part can lie outside
        // both end spheres.
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, origin), origin) <= radius * radius) return false;
        var found = false;
        if (RaySphere(origin, dir, a, radius, out var ta)) { t = ta; found = true; }
        if (RaySphere(origin, dir, b, radius, out var tb) && tb < t) { t = tb; found = true; }
        // The side: a ray against an infinite cylinder, kept where it falls between the end caps.
        var axis = b - a;
        var len2 = axis.LengthSquared();
        if (len2 > Epsilon)
        {
            var ax = axis / MathF.Sqrt(len2);
            var m = origin - a;
            // Without their parts along the axis, the ray and its start reduce the cylinder to a
            // circle, solved as a quadratic in distance.
            var dPerp = dir - ax * Vector3.Dot(dir, ax);
            var mPerp = m - ax * Vector3.Dot(m, ax);
            var qa = dPerp.LengthSquared();
            // A ray along the axis never crosses the side, so only the ends can be hit.
            if (qa > Epsilon)
            {
                var qb = Vector3.Dot(dPerp, mPerp);
                var qc = mPerp.LengthSquared() - radius * radius;
                var disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    var tc = (-qb - MathF.Sqrt(disc)) / qa;
                    var along = Vector3.Dot(m + dir * tc, ax);
                    // The sign of along is tested separately because squaring loses it; the square
                    // is compared with len2 to save a root.
                    if (tc >= 0f && along >= 0f && along * along <= len2 && tc < t) { t = tc; found = true; }
                }
            }
        }
        if (!found) return false;
        var point = origin + dir * t;
        normal = Vector3.Normalize(point - ClosestOnSegment(a, b, point));
        return true;
    }

    public static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        return len > Epsilon ? v / len : fallback;
    }
}
