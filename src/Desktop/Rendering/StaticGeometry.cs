using System.Numerics;
using DeadCount.Engine.Rendering;
using EngineMesh = DeadCount.Engine.Rendering.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Merges never-moving renderers into one triangle list per look (texture, lit or glowing) and ground cell,
/// with each material's colour baked into its vertices and its tiling into the texture coordinates. Cells
/// let whole areas out of view be skipped and each be lit by its own nearby lights. Flat pieces (the ground,
/// roads, pavements, markings: no taller than a tenth of their narrower side) go in layers by the height of
/// their top, so the renderer can draw them after everything standing on them.
/// </summary>
public static class StaticGeometry
{
    /// <param name="longestSide">Flat faces are cut into pieces no longer than this, so light computed at corners still pools.</param>
    /// <param name="segments">Curved shapes go round in this many segments.</param>
    /// <param name="lamps">Where lamps stand and how far they reach: a piece they light is cut no coarser than <paramref name="litSide"/>, so their pools keep their shape.</param>
    public static Dictionary<StaticLook, GeometryBuffer> Group(IEnumerable<MeshRenderer> renderers, float cellSize, float longestSide = float.PositiveInfinity,
        int segments = Primitives.FullSegments, IReadOnlyList<Lamp>? lamps = null, float litSide = float.PositiveInfinity)
    {
        var groups = new Dictionary<StaticLook, GeometryBuffer>();
        var cut = new Cutting(cellSize, longestSide, segments, lamps ?? [], litSide);
        foreach (var r in renderers)
        {
            if (Floor(r) && (r.Mesh.Size.X > cellSize || r.Mesh.Size.Z > cellSize)) AddTiled(groups, cut, r);
            else Add(groups, cut, r, r.Mesh, r.Transform.LocalToWorld, Vector2.Zero);
        }
        return groups;
    }

    public readonly record struct Lamp(Vector3 Position, float Range);

    private readonly record struct Cutting(float CellSize, float LongestSide, int Segments, IReadOnlyList<Lamp> Lamps, float LitSide)
    {
        public float SideFor(Vector3 centre, float radius)
        {
            if (LitSide >= LongestSide) return LongestSide;
            for (var i = 0; i < Lamps.Count; i++)
                if (Vector3.Distance(Lamps[i].Position, centre) < radius + Lamps[i].Range) return LitSide;
            return LongestSide;
        }
    }

    private static void Add(Dictionary<StaticLook, GeometryBuffer> groups, in Cutting cut, MeshRenderer r, EngineMesh mesh, in Matrix4x4 world, Vector2 uvOffset)
    {
        var cellSize = cut.CellSize;
        var material = r.SharedMaterial;
        var cellX = (int)MathF.Floor(world.Translation.X / cellSize);
        var cellZ = (int)MathF.Floor(world.Translation.Z / cellSize);
        var key = new StaticLook(material.Texture is { } t ? t with { Tiling = 1f } : null, material.Emissive, cellX, cellZ, FlatTop(mesh, world));
        if (!groups.TryGetValue(key, out var buffer)) groups[key] = buffer = new GeometryBuffer();
        buffer.SetTransform(world);
        buffer.Color = Colors.Pack(material.Emissive ? material.Emission : material.Color);
        buffer.UvScale = material.Texture?.Tiling ?? 1f;
        buffer.UvOffset = uvOffset;
        Primitives.Append(buffer, mesh, cut.Segments, cut.SideFor(world.Translation, MeshBounds.Radius(mesh, world)));
    }

    /// <summary>The top of a flat piece in whole millimetres (roads a few apart lie in separate layers), or null for one that stands up.</summary>
    private static int? FlatTop(EngineMesh mesh, in Matrix4x4 world)
    {
        // The shapes are centred on their object; turned, each local axis adds its share to each world extent.
        var s = mesh.Size;
        var width = MathF.Abs(world.M11) * s.X + MathF.Abs(world.M21) * s.Y + MathF.Abs(world.M31) * s.Z;
        var height = MathF.Abs(world.M12) * s.X + MathF.Abs(world.M22) * s.Y + MathF.Abs(world.M32) * s.Z;
        var depth = MathF.Abs(world.M13) * s.X + MathF.Abs(world.M23) * s.Y + MathF.Abs(world.M33) * s.Z;
        return height * 10f <= MathF.Min(width, depth) ? (int)MathF.Round((world.Translation.Y + height * 0.5f) * 1000f) : null;
    }

    // A plane, or a flat box such as the ground's slab or a road.
    private static bool Floor(MeshRenderer r) =>
        r.Mesh.Shape == PrimitiveShape.Plane || (r.Mesh.Shape == PrimitiveShape.Box && FlatTop(r.Mesh, r.Transform.LocalToWorld) is not null);

    // A large floor is cut into cell-sized tiles: each is culled, drawn as finely as its distance needs and lit
    // by the lights near it only (in one piece, the ground would be drawn whole and fine wherever one looks).
    private static void AddTiled(Dictionary<StaticLook, GeometryBuffer> groups, in Cutting cut, MeshRenderer r)
    {
        var cellSize = cut.CellSize;
        var size = r.Mesh.Size;
        int across = (int)MathF.Ceiling(size.X / cellSize), deep = (int)MathF.Ceiling(size.Z / cellSize);
        var tile = new Vector2(size.X / across, size.Z / deep);
        var world = r.Transform.LocalToWorld;
        var piece = r.Mesh.Shape == PrimitiveShape.Box ? EngineMesh.Box(tile.X, size.Y, tile.Y) : EngineMesh.Plane(tile.X, tile.Y);
        for (var i = 0; i < across; i++)
        for (var j = 0; j < deep; j++)
        {
            var offset = new Vector2((i + 0.5f) * tile.X - size.X * 0.5f, (j + 0.5f) * tile.Y - size.Z * 0.5f);
            var local = Matrix4x4.CreateTranslation(offset.X, 0f, offset.Y);
            var uv = new Vector2(i * tile.X, j * tile.Y);
            Add(groups, cut, r, piece, local * world, uv);
        }
    }
}
