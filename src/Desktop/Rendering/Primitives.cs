/*
 * Appends one shape's triangles to the caller's buffer and keeps no state of its own. Append picks
 * a builder by shape and passes it dimensions taken from the mesh's size. Box and plane go through
 * Face, which cuts a rectangle into a grid. Round shapes describe their outline from top to bottom
 * as profile points, which Revolve turns about the Y axis; Cylinder and Cone close their open ends
 * with Cap. Triangles are wound counter-clockwise seen from outside, so a new shape has to keep
 * that order.
 */
using System.Numerics;
using DeadCount.Engine.Rendering;
using Mesh = DeadCount.Engine.Rendering.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Triangles for the engine's primitive shapes at their size, centred on the origin (a plane lies at y = 0).
/// Texture coordinates run in world units, so a texture keeps its scale on shapes of any size.
/// </summary>
public static class Primitives
{
    public const int FullSegments = 20;

    /// <summary>
    /// Adds a shape's triangles; curved shapes go round in the given number of segments. Flat faces are cut
    /// into a grid of pieces no longer than <paramref name="longestSide"/>, for lighting computed at corners;
    /// faces meeting at an edge cut it alike, so no cracks open between them.
    /// </summary>
    public static void Append(GeometryBuffer buffer, Mesh mesh, int segments = FullSegments, float longestSide = float.PositiveInfinity)
    {
        // Face reads the limit back from the buffer. It is written on each call, so one shape's
        // limit does not carry over to the next.
        buffer.LongestSide = longestSide;
        // Rings are half the segments, rounded up to an even number and at least 4: 20 segments
        // give 10 rings, 14 give 7 + 1 = 8. Capsule relies on the even count to halve them
        // exactly.
        var detail = new Tessellation(Math.Max(4, segments), Math.Max(4, segments / 2 + (segments / 2 & 1)));
        var s = mesh.Size;
        switch (mesh.Shape)
        {
            case PrimitiveShape.Box: Box(buffer, s * 0.5f); break;
            // Only the upper side is built, and the size's Y is ignored.
            case PrimitiveShape.Plane: Face(buffer, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0f, s.X * 0.5f, s.Z * 0.5f); break;
            case PrimitiveShape.Sphere: Sphere(buffer, s * 0.5f, detail); break;
            case PrimitiveShape.Cylinder: Cylinder(buffer, s.X * 0.5f, s.Z * 0.5f, s.Y * 0.5f, detail); break;
            case PrimitiveShape.Capsule: Capsule(buffer, MathF.Min(s.X, s.Z) * 0.5f, s.Y, detail); break;
            case PrimitiveShape.Cone: Cone(buffer, s.X * 0.5f, s.Z * 0.5f, s.Y, detail); break;
        }
    }

    /// <summary>
    /// Takes half extents. Each call lists them in the order of its own axes: normal, u, v.
    /// </summary>
    private static void Box(GeometryBuffer b, Vector3 h)
    {
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h.X, h.Z, h.Y);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h.X, h.Z, h.Y);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h.Y, h.X, h.Z);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h.Y, h.X, h.Z);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h.Z, h.X, h.Y);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h.Z, h.X, h.Y);
    }

    // u × v = n, so the corners below run counter-clockwise seen from the front.
    private static void Face(GeometryBuffer b, Vector3 n, Vector3 u, Vector3 v, float halfN, float halfU, float halfV)
    {
        var c = n * halfN;
        int across = Pieces(2f * halfU, b.LongestSide), up = Pieces(2f * halfV, b.LongestSide);
        for (var i = 0; i < across; i++)
        for (var j = 0; j < up; j++)
        {
            // Both ends come from the index, not a running sum, so one piece's end equals the next
            // one's start exactly. A half width of 3 in 3 pieces gives edges at -3, -1, 1 and 3.
            float u0 = -halfU + 2f * halfU * i / across, u1 = -halfU + 2f * halfU * (i + 1) / across;
            float v0 = -halfV + 2f * halfV * j / up, v1 = -halfV + 2f * halfV * (j + 1) / up;
            b.Quad(c + u * u0 + v * v0, c + u * u1 + v * v0, c + u * u1 + v * v1, c + u * u0 + v * v1, n,
                new Vector2(u0 + halfU, halfV - v0), new Vector2(u1 + halfU, halfV - v0), new Vector2(u1 + halfU, halfV - v1), new Vector2(u0 + halfU, halfV - v1));
        }
    }

    /// <summary>
    /// A length of 5 with a limit of 2 gives 3 pieces. The small slack keeps rounding from turning
    /// an exact 3 into 4; an infinite, NaN, zero or negative limit leaves the face whole.
    /// </summary>
    private static int Pieces(float length, float longest) => float.IsFinite(longest) && longest > 0f ? Math.Max(1, (int)MathF.Ceiling(length / longest - 1e-4f)) : 1;

    private static void Sphere(GeometryBuffer b, Vector3 radius, Tessellation t)
    {
        Span<ProfilePoint> profile = stackalloc ProfilePoint[t.Rings + 1];
        for (var i = 0; i <= t.Rings; i++)
        {
            var phi = MathF.PI * i / t.Rings;
            // On a unit sphere the position is also the normal, so both pairs are the same;
            // Revolve's scale then makes the ellipsoid.
            profile[i] = new ProfilePoint(MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi));
        }
        Revolve(b, profile, new Vector3(radius.X, radius.Y, radius.Z), t.Segments);
    }

    private static void Cylinder(GeometryBuffer b, float rx, float rz, float halfHeight, Tessellation t)
    {
        Span<ProfilePoint> side = [new(1f, 1f, 1f, 0f), new(1f, -1f, 1f, 0f)];
        var scale = new Vector3(rx, halfHeight, rz);
        Revolve(b, side, scale, t.Segments);
        Cap(b, scale, top: true, t.Segments);
        Cap(b, scale, top: false, t.Segments);
    }

    private static void Capsule(GeometryBuffer b, float radius, float height, Tessellation t)
    {
        // Half the straight wall's length. Radius 0.5 and height 2 give 0.5; a height below twice
        // the radius gives 0, leaving a sphere taller than asked.
        var half = MathF.Max(0f, height * 0.5f - radius);
        var cap = t.Rings / 2;
        Span<ProfilePoint> profile = stackalloc ProfilePoint[2 * (cap + 1)];
        for (var i = 0; i <= cap; i++)
        {
            var phi = MathF.PI * 0.5f * i / cap;
            var (sin, cos) = MathF.SinCos(phi);
            profile[i] = new ProfilePoint(sin * radius, half + cos * radius, sin, cos);
            // Fills the lower half from the far end. With cap = 5, points 0 to 5 are the upper
            // dome and 6 to 11 the lower; the step from 5 to 6 is the straight wall.
            profile[2 * cap + 1 - i] = new ProfilePoint(sin * radius, -half - cos * radius, sin, -cos);
        }
        // The profile is already at full size, hence a scale of one.
        Revolve(b, profile, Vector3.One, t.Segments);
    }

    private static void Cone(GeometryBuffer b, float rx, float rz, float height, Tessellation t)
    {
        // The side's normal in the unit cone (apex at y = 1, base of radius 1 at y = -1); scaling bends it right.
        var slope = Vector2.Normalize(new Vector2(2f, 1f));
        Span<ProfilePoint> side = [new(0f, 1f, slope.X, slope.Y), new(1f, -1f, slope.X, slope.Y)];
        var scale = new Vector3(rx, height * 0.5f, rz);
        Revolve(b, side, scale, t.Segments);
        Cap(b, scale, top: false, t.Segments);
    }

    /// <summary>A profile from top to bottom turned about the Y axis; positions and normals are scaled per axis.</summary>
    private static void Revolve(GeometryBuffer b, ReadOnlySpan<ProfilePoint> profile, Vector3 scale, int segments)
    {
        // Normals take the inverse scale to stay perpendicular to a stretched surface: widened
        // twofold in X, a normal leaning equally along X and Y becomes (0.5, 1, 0) before
        // normalizing. No axis of the scale may be zero.
        var inverse = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        // An ellipse is measured as a circle of its larger radius.
        var around = MathF.Tau * MathF.Max(scale.X, scale.Z);
        for (var j = 0; j < segments; j++)
        {
            var (s0, c0) = MathF.SinCos(MathF.Tau * j / segments);
            var (s1, c1) = MathF.SinCos(MathF.Tau * (j + 1) / segments);
            // The last segment ends at the full length instead of wrapping to 0, which would
            // squeeze the whole texture backwards into one strip.
            float u0 = around * j / segments, u1 = around * (j + 1) / segments;
            for (var i = 0; i + 1 < profile.Length; i++)
            {
                var top = profile[i];
                var bottom = profile[i + 1];
                Vector3 P(ProfilePoint p, float c, float s) => new Vector3(p.Radius * c, p.Y, p.Radius * s) * scale;
                Vector3 N(ProfilePoint p, float c, float s) => Vector3.Normalize(new Vector3(p.NormalRadius * c, p.NormalY, p.NormalRadius * s) * inverse);
                var vTop = -top.Y * scale.Y;
                var vBottom = -bottom.Y * scale.Y;
                // Two triangles share the diagonal from the bottom at the second angle to the top
                // at the first. Where the profile touches the axis, one of them shrinks to
                // practically nothing but is still added.
                b.Triangle(P(bottom, c1, s1), P(bottom, c0, s0), P(top, c0, s0), N(bottom, c1, s1), N(bottom, c0, s0), N(top, c0, s0),
                    new Vector2(u1, vBottom), new Vector2(u0, vBottom), new Vector2(u0, vTop));
                b.Triangle(P(bottom, c1, s1), P(top, c0, s0), P(top, c1, s1), N(bottom, c1, s1), N(top, c0, s0), N(top, c1, s1),
                    new Vector2(u1, vBottom), new Vector2(u0, vTop), new Vector2(u1, vTop));
            }
        }
    }

    /// <summary>
    /// Uses the same angles and scale as Revolve, so the rims meet. Its own flat normals keep the
    /// edge sharp in the lighting.
    /// </summary>
    private static void Cap(GeometryBuffer b, Vector3 scale, bool top, int segments)
    {
        var y = top ? scale.Y : -scale.Y;
        var n = top ? Vector3.UnitY : -Vector3.UnitY;
        var centre = new Vector3(0f, y, 0f);
        for (var j = 0; j < segments; j++)
        {
            var (s0, c0) = MathF.SinCos(MathF.Tau * j / segments);
            var (s1, c1) = MathF.SinCos(MathF.Tau * (j + 1) / segments);
            var p0 = new Vector3(c0 * scale.X, y, s0 * scale.Z);
            var p1 = new Vector3(c1 * scale.X, y, s1 * scale.Z);
            var (u0, u1) = (new Vector2(p0.X, p0.Z), new Vector2(p1.X, p1.Z));
            // Seen from above, growing angles run clockwise, so the top swaps its rim points to
            // face up.
            if (top) b.Triangle(centre, p1, p0, n, n, n, Vector2.Zero, u1, u0);
            else b.Triangle(centre, p0, p1, n, n, n, Vector2.Zero, u0, u1);
        }
    }

    private readonly record struct Tessellation(int Segments, int Rings);

    /// <summary>
    /// Radius, height and normal are given before scaling. The normal need not have unit length,
    /// since Revolve normalizes it.
    /// </summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);
}
