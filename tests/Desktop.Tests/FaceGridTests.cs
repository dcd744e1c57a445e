/*
 * Cuts boxes and a plane into pieces with Primitives.Append and compares each with the uncut mesh.
 * Both tests fill one GeometryBuffer without a length limit and one with longestSide, then read
 * the buffers as plain triangle lists, three vertices to a triangle. The box test covers area,
 * piece size and matching corners along shared edges; the plane test covers the texture
 * coordinates.
 */
using System.Numerics;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Tests;

/// <summary>Flat faces cut for corner lighting: pieces no longer than asked, the same area and texture, and no cracks where faces meet.</summary>
public sealed class FaceGridTests
{
    [Theory]
    [InlineData(10f, 4f, 1f, 2.5f)]
    [InlineData(7f, 3f, 2f, 3f)]
    [InlineData(1f, 1f, 1f, 2.5f)]
    public void A_box_cut_into_pieces_keeps_its_area_and_every_corner_of_a_piece_lies_on_its_neighbours_edges(float x, float y, float z, float longest)
    {
        var whole = new GeometryBuffer();
        var cut = new GeometryBuffer();
        var box = Mesh.Box(x, y, z);
        Primitives.Append(whole, box);
        Primitives.Append(cut, box, longestSide: longest);

        Assert.Equal(Area(whole), Area(cut), 2);
        // A cell may be a full square of the longest side, so a triangle's diagonal may reach that
        // times the square root of two: 2.5 allows about 3.54.
        for (var i = 0; i < cut.VertexCount; i += 3)
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Distance(cut.Positions[i + k], cut.Positions[i + (k + 1) % 3]) <= longest * MathF.Sqrt(2f) + 1e-3f);
        // Along the box's edges, each face puts its corners at the same points, so no T-junction leaves a gap.
        var corners = cut.Positions.Select(Round).ToHashSet();
        for (var i = 0; i < cut.VertexCount; i++)
        {
            var p = cut.Positions[i];
            var onEdge = (MathF.Abs(MathF.Abs(p.X) - x / 2) < 1e-3f ? 1 : 0) + (MathF.Abs(MathF.Abs(p.Y) - y / 2) < 1e-3f ? 1 : 0) + (MathF.Abs(MathF.Abs(p.Z) - z / 2) < 1e-3f ? 1 : 0);
            if (onEdge < 2) continue;
            Assert.Contains(Round(p), corners);
        }
        // A point on a box edge that only one face uses would be a T-junction, so the two counts
        // differ as soon as one exists.
        Assert.Equal(cut.Positions.Where(OnEdge(x, y, z)).Select(Round).Distinct().Count(),
            cut.Positions.Where(OnEdge(x, y, z)).Select(Round).Distinct().Count(p => EdgeFaces(cut, p) >= 2));
    }

    [Fact]
    public void Texture_coordinates_of_the_pieces_continue_across_the_face()
    {
        var whole = new GeometryBuffer();
        var cut = new GeometryBuffer();
        Primitives.Append(whole, Mesh.Plane(8f, 6f));
        Primitives.Append(cut, Mesh.Plane(8f, 6f), longestSide: 2f);
        // Sides of 8 and 6 cut at 2 give 4 by 3 cells, each of two triangles, so six vertices.
        Assert.Equal(4 * 3, cut.VertexCount / 6);
        for (var i = 0; i < cut.VertexCount; i++)
        {
            var p = cut.Positions[i];
            // The plane is centred on the origin and its texture advances one per unit: x = -2
            // must give 2.
            Assert.Equal(p.X + 4f, cut.TexCoords[i].X, 3);
            Assert.Equal(p.Z + 3f, cut.TexCoords[i].Y, 3);
        }
        Assert.Equal(whole.TexCoords.Aggregate(Vector2.Max), cut.TexCoords.Aggregate(Vector2.Max));
    }

    private static Func<Vector3, bool> OnEdge(float x, float y, float z) => p =>
        (MathF.Abs(MathF.Abs(p.X) - x / 2) < 1e-3f ? 1 : 0) + (MathF.Abs(MathF.Abs(p.Y) - y / 2) < 1e-3f ? 1 : 0) + (MathF.Abs(MathF.Abs(p.Z) - z / 2) < 1e-3f ? 1 : 0) >= 2;

    /// <summary>How many of the box's faces (told apart by normal) have a corner at a point.</summary>
    private static int EdgeFaces(GeometryBuffer b, (int, int, int) point) =>
        Enumerable.Range(0, b.VertexCount).Where(i => Round(b.Positions[i]) == point).Select(i => Round(b.Normals[i])).Distinct().Count();

    /// <summary>
    /// Whole thousandths make positions and normals comparable as set keys despite float error.
    /// </summary>
    private static (int, int, int) Round(Vector3 p) => ((int)MathF.Round(p.X * 1000f), (int)MathF.Round(p.Y * 1000f), (int)MathF.Round(p.Z * 1000f));

    private static float Area(GeometryBuffer b)
    {
        var area = 0f;
        for (var i = 0; i < b.VertexCount; i += 3)
            area += Vector3.Cross(b.Positions[i + 1] - b.Positions[i], b.Positions[i + 2] - b.Positions[i]).Length() * 0.5f;
        return area;
    }
}
