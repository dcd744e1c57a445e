/*
 * Checks how StaticGeometry.Group turns mesh renderers into vertex buffers keyed by StaticLook:
 * texture, glow, cell and the height of a flat top. Each test builds renderers with the Renderer
 * helper, groups them with 48 m cells and looks into the buffers for vertex counts, world
 * positions, colours and texture coordinates. The buffers hold three vertices for each triangle,
 * so a rectangle counts 6 and a box 36. The last theory checks on its own how coarse a batch is
 * drawn.
 */
using System.Numerics;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;

namespace DeadCount.Desktop.Tests;

/// <summary>Static geometry merged by look and cell keeps each object's place, colour and texture scale.</summary>
public sealed class StaticGeometryTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no objects are left over from
    /// another.
    /// </summary>
    private readonly Scene _scene = new("merge", 0, 1);

    [Fact]
    public void Same_looks_in_one_cell_merge_with_their_colours_and_tilings_baked_in()
    {
        var bricks = new Texture(TexturePattern.Bricks, Color.Red, Color.White);
        var a = Renderer(Mesh.Box(1f, 1f, 1f), new Vector3(1f, 0.5f, 1f), new Material(Color.Red) { Texture = bricks });
        // Differs from the first box in colour and tiling only, neither of which may keep the two
        // apart.
        var b = Renderer(Mesh.Box(1f, 1f, 1f), new Vector3(5f, 0.5f, 1f), new Material(Color.Green) { Texture = bricks with { Tiling = 3f } });
        var glow = Renderer(Mesh.Sphere(0.2f), new Vector3(2f, 1f, 2f), new Material(Color.White) { Emission = new Color(1f, 0.5f, 0f) });
        var far = Renderer(Mesh.Box(1f, 1f, 1f), new Vector3(100f, 0.5f, 1f), new Material(Color.Red) { Texture = bricks });

        var groups = StaticGeometry.Group([a, b, glow, far], 48f);

        Assert.Equal(3, groups.Count);
        // Found under the plain bricks although the second box has a tiling of 3: the tiling has
        // moved into the texture coordinates.
        var near = groups[new StaticLook(bricks, false, 0, 0)];
        Assert.Equal(72, near.VertexCount);
        Assert.Equal([Colors.Pack(Color.Red), Colors.Pack(Color.Green)], near.Colors.Distinct());
        // Vertices stay in the order of the renderers given: the first 36 are the red box, the
        // next 36 the green one.
        Assert.Equal(1f, near.TexCoords.Take(36).Max(uv => uv.X), 3);
        Assert.Equal(3f, near.TexCoords.Skip(36).Max(uv => uv.X), 3);
        // Positions are in world space: the centre (5, 0.5, 1) less half a metre each way.
        Assert.Equal(new Vector3(4.5f, 0f, 0.5f), near.Positions.Skip(36).Aggregate(Vector3.Min));
        // The sphere's vertices take the emission colour, not the material's white.
        Assert.All(groups[new StaticLook(null, true, 0, 0)].Colors, c => Assert.Equal(Colors.Pack(new Color(1f, 0.5f, 0f)), c));
        // x = 100 lies in cell 2, which runs from 96 to 144, so equal looks stay apart.
        Assert.True(groups.ContainsKey(new StaticLook(bricks, false, 2, 0)));
    }

    [Fact]
    public void The_ground_slab_is_cut_into_tiles_like_a_floor_and_its_top_lines_up()
    {
        var grass = new Texture(TexturePattern.Grass, Color.Green, Color.Black, 0.5f);
        var slab = Renderer(Mesh.Box(100f, 1f, 100f), new Vector3(0f, -0.5f, 0f), new Material(Color.White) { Texture = grass });

        var groups = StaticGeometry.Group([slab], 48f);

        // 100 m needs three tiles a side to stay within 48 m. The nine tiles fall into two columns
        // and two rows of cells, hence four groups.
        Assert.Equal(4, groups.Count);
        // The slab has sides and an underside too; only vertices whose normal points up belong to
        // the top.
        var top = groups.Values.SelectMany(g => g.Positions.Zip(g.Normals, g.TexCoords)).Where(v => v.Second.Y > 0.5f).ToList();
        Assert.Equal(9 * 6, top.Count);
        foreach (var (position, _, uv) in top)
        {
            Assert.Equal(0f, position.Y, 3);
            // The coordinate runs on across the cuts: 0 at x = -50, 25 at x = 0 and 50 at the far
            // edge, whichever tile the vertex is in.
            Assert.Equal((position.X + 50f) * 0.5f, uv.X, 3);
            Assert.Equal((position.Z + 50f) * 0.5f, uv.Y, 3);
        }
    }

    [Fact]
    public void A_floor_larger_than_a_cell_is_cut_into_tiles_whose_texture_lines_up()
    {
        var grass = new Texture(TexturePattern.Grass, Color.Green, Color.Black, 0.5f);
        var floor = Renderer(Mesh.Plane(100f, 100f), Vector3.Zero, new Material(Color.White) { Texture = grass });

        var groups = StaticGeometry.Group([floor], 48f);

        Assert.Equal(4, groups.Count);
        var vertices = groups.Values.SelectMany(g => g.Positions.Zip(g.TexCoords)).ToList();
        Assert.Equal(9 * 6, vertices.Count);
        // The smallest and largest corners show that the cut neither shrinks nor shifts the floor.
        Assert.True(Vector3.Distance(new Vector3(-50f, 0f, -50f), vertices.Select(v => v.First).Aggregate(Vector3.Min)) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(50f, 0f, 50f), vertices.Select(v => v.First).Aggregate(Vector3.Max)) < 1e-3f);
        foreach (var (position, uv) in vertices)
        {
            Assert.Equal((position.X + 50f) * 0.5f, uv.X, 3);
            Assert.Equal((position.Z + 50f) * 0.5f, uv.Y, 3);
        }
    }

    /// <summary>
    /// The expected value is the height of the upper face in millimetres: the road's centre at 0.01
    /// m plus half of its 0.02 m gives 20. Null means the piece has no layer because it does not
    /// count as flat.
    /// </summary>
    [Theory]
    [InlineData(190f, 1f, 140f, -0.5f, 0f, 0)] // the ground: a slab a metre thick, its top at zero
    [InlineData(140f, 0.02f, 12f, 0.01f, 0f, 20)] // a road
    [InlineData(140f, 0.02f, 12f, 0.012f, 0f, 22)] // a cross road two millimetres higher: a layer of its own
    [InlineData(3f, 0.12f, 140f, 0.06f, 0f, 120)] // a pavement with its kerb
    [InlineData(0.2f, 0.01f, 3f, 0.026f, 30f, 31)] // a marking, turned
    [InlineData(14f, 6f, 10f, 3f, 0f, null)] // a house stands
    [InlineData(2.5f, 0.4f, 8f, 0.2f, 0f, null)] // so does a porch, low as it is
    [InlineData(6f, 5f, 0.1f, 2.5f, 0f, null)] // and a door, thin as it is
    public void Flat_pieces_are_layered_by_the_height_of_their_top(float x, float y, float z, float height, float yaw, int? top)
    {
        var piece = Renderer(Mesh.Box(x, y, z), new Vector3(0f, height, 0f), new Material(Color.White));
        piece.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        // A long one is cut into tiles, all in its layer.
        var layers = StaticGeometry.Group([piece], 48f).Keys.Select(k => k.FlatTop).Distinct();

        // Single fails as well if the tiles of one piece ended up in different layers.
        Assert.Equal(top, Assert.Single(layers));
    }

    [Fact]
    public void A_coarse_cut_leaves_what_a_lamp_lights_as_fine_as_near_and_cuts_the_rest_coarser()
    {
        var grass = new Material(Color.Green);
        var lit = Renderer(Mesh.Plane(20f, 20f), new Vector3(10f, 0f, 10f), grass);
        var dark = Renderer(Mesh.Plane(20f, 20f), new Vector3(110f, 0f, 10f), grass);
        var tree = Renderer(Mesh.Sphere(2f), new Vector3(150f, 3f, 10f), grass);
        // The lamp stands over the first plane; the second begins 95 m further along x.
        StaticGeometry.Lamp[] lamps = [new(new Vector3(5f, 4f, 5f), 16f)];

        var near = StaticGeometry.Group([lit, dark, tree], 48f, 2.5f, 20, lamps, 2.5f);
        var far = StaticGeometry.Group([lit, dark, tree], 48f, 10f, 10, lamps, 2.5f);

        // The three objects lie in cells 0, 2 and 3, so the cell alone finds each. The planes are
        // flat with their top at 0, the sphere has no layer.
        int Vertices(Dictionary<StaticLook, GeometryBuffer> g, int cellX) => g[new StaticLook(null, false, cellX, 0, cellX < 3 ? 0 : null)].VertexCount;
        // 20 m cut at 2.5 m gives 8 tiles a side, each of 6 vertices.
        Assert.Equal(8 * 8 * 6, Vertices(near, 0));
        Assert.Equal(Vertices(near, 0), Vertices(far, 0));
        Assert.Equal(8 * 8 * 6, Vertices(near, 2));
        // Away from the lamp the 10 m cut applies, which leaves 2 tiles a side.
        Assert.Equal(2 * 2 * 6, Vertices(far, 2));
        Assert.True(Vertices(far, 3) * 3 < Vertices(near, 3));
    }

    /// <summary>
    /// The pairs 32 and 30, and 14.5 and 13, enclose the two changes of cut without fixing the
    /// exact limits; cut 0 is the finest.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0)]
    [InlineData(32f, 0)]
    [InlineData(30f, 1)]
    [InlineData(14.5f, 1)]
    [InlineData(13f, 2)]
    [InlineData(0.1f, 2)]
    public void A_batch_is_drawn_coarser_as_a_metre_at_its_nearest_point_covers_fewer_pixels(float pixelsPerMetre, int cut) =>
        Assert.Equal(cut, StaticBatches.CutFor(pixelsPerMetre));

    /// <summary>
    /// Group is handed the renderers directly; the scene only gives their objects a home.
    /// </summary>
    private MeshRenderer Renderer(Mesh mesh, Vector3 position, Material material)
    {
        var o = _scene.CreateObject("part");
        o.IsStatic = true;
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}
