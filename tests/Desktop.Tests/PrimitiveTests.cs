/*
 * Checks the geometry that Primitives.Append writes into a GeometryBuffer. One test takes each
 * listed shape and compares every triangle's winding with its stored normals, then measures the
 * whole shape. The other sets a transform and a colour on the buffer before appending, because
 * both are to be applied to the vertices as they are added.
 */
using System.Numerics;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Tests;

/// <summary>The shapes' triangles face outwards (a wrong winding is culled and the face vanishes) and fill their size.</summary>
public sealed class PrimitiveTests
{
    public static TheoryData<PrimitiveShape, float, float, float> Shapes() => new()
    {
        { PrimitiveShape.Box, 2f, 1f, 3f },
        { PrimitiveShape.Sphere, 1f, 1f, 1f },
        { PrimitiveShape.Cylinder, 0.8f, 2f, 0.8f },
        { PrimitiveShape.Capsule, 0.5f, 1.8f, 0.5f },
        { PrimitiveShape.Cone, 1f, 1.5f, 1f },
        { PrimitiveShape.Plane, 4f, 0f, 6f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_wind_counter_clockwise_seen_from_outside_and_span_the_size(PrimitiveShape shape, float x, float y, float z)
    {
        var buffer = new GeometryBuffer();
        var mesh = new Mesh(shape, new Vector3(x, y, z));
        Primitives.Append(buffer, mesh);
        Assert.True(buffer.VertexCount > 0 && buffer.VertexCount % 3 == 0);
        for (var i = 0; i < buffer.VertexCount; i += 3)
        {
            var (a, b, c) = (buffer.Positions[i], buffer.Positions[i + 1], buffer.Positions[i + 2]);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with next to no area has no dependable direction, so its winding is not
            // judged.
            if (face.LengthSquared() < 1e-10f) continue;
            // Only the sign of the dot product matters, so the sum of the three normals serves as
            // their average without being normalised.
            var normal = buffer.Normals[i] + buffer.Normals[i + 1] + buffer.Normals[i + 2];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
        var min = buffer.Positions.Aggregate(Vector3.Min);
        var max = buffer.Positions.Aggregate(Vector3.Max);
        Assert.Equal(x, max.X - min.X, 2);
        Assert.Equal(y, max.Y - min.Y, 2);
        Assert.Equal(z, max.Z - min.Z, 2);
    }

    [Fact]
    public void Merged_geometry_is_placed_by_its_object_and_carries_its_colour()
    {
        var buffer = new GeometryBuffer();
        // The scale applies first, then the move: a unit box reaches from -1 to 1 after scaling,
        // so x runs from 9 to 11. In the other order the offset would be doubled too.
        buffer.SetTransform(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, -5f));
        buffer.Color = Colors.Pack(new Color(1f, 0f, 0f));
        Primitives.Append(buffer, Mesh.Box(1f, 1f, 1f));
        Assert.Equal(new Vector3(9f, -1f, -6f), buffer.Positions.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(11f, 1f, -4f), buffer.Positions.Aggregate(Vector3.Max));
        Assert.All(buffer.Colors, c => Assert.Equal(0xFF0000FFu, c));
        // Normals must stay one unit long although the transform doubles the positions.
        Assert.All(buffer.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }
}
