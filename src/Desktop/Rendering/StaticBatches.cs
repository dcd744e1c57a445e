using System.Numerics;
using DeadCount.Engine.Rendering;
using Raylib_cs;
using EngineTexture = DeadCount.Engine.Rendering.Texture;
using EngineMesh = DeadCount.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Never-moving geometry merged into a few big meshes: one per look (texture, lit or glowing) and ground cell,
/// with the material colours baked into the vertices. Rebuilt only when the set of static renderers changes.
/// Cells keep the meshes small enough to skip the ones out of view.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    public const float CellSize = 48f;

    private readonly List<StaticBatch> _batches = new();
    private int _signature;
    private bool _built;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    public bool Update(List<MeshRenderer> renderers, int signature)
    {
        if (_built && signature == _signature) return false;
        Release();
        _signature = signature;
        _built = true;
        var groups = new Dictionary<(EngineTexture?, bool, int, int), GeometryBuffer>();
        foreach (var r in renderers)
        {
            if (r.Mesh.Shape == PrimitiveShape.Plane && (r.Mesh.Size.X > CellSize || r.Mesh.Size.Z > CellSize)) AddTiled(groups, r);
            else Add(groups, r, r.Mesh, r.Transform.LocalToWorld, Vector2.Zero);
        }
        foreach (var ((texture, unlit, _, _), buffer) in groups)
        {
            if (buffer.VertexCount == 0) continue;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in buffer.Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
            _batches.Add(new StaticBatch(GpuMeshes.Upload(buffer, withColors: true), texture, unlit, (min + max) * 0.5f, (max - min).Length() * 0.5f));
        }
        return true;
    }

    private static void Add(Dictionary<(EngineTexture?, bool, int, int), GeometryBuffer> groups, MeshRenderer r, EngineMesh mesh, in Matrix4x4 world, Vector2 uvOffset)
    {
        var material = r.SharedMaterial;
        var cellX = (int)MathF.Floor(world.Translation.X / CellSize);
        var cellZ = (int)MathF.Floor(world.Translation.Z / CellSize);
        var key = (material.Texture is { } t ? t with { Tiling = 1f } : null, material.Emissive, cellX, cellZ);
        if (!groups.TryGetValue(key, out var buffer)) groups[key] = buffer = new GeometryBuffer();
        buffer.SetTransform(world);
        buffer.Color = Colors.Pack(material.Emissive ? material.Emission : material.Color);
        buffer.UvScale = material.Texture?.Tiling ?? 1f;
        buffer.UvOffset = uvOffset;
        Primitives.Append(buffer, mesh);
    }

    // A large floor is cut into cell-sized tiles: each is culled and lit by the lights near it only.
    private static void AddTiled(Dictionary<(EngineTexture?, bool, int, int), GeometryBuffer> groups, MeshRenderer r)
    {
        var size = r.Mesh.Size;
        int across = (int)MathF.Ceiling(size.X / CellSize), deep = (int)MathF.Ceiling(size.Z / CellSize);
        var tile = new Vector2(size.X / across, size.Z / deep);
        var world = r.Transform.LocalToWorld;
        var piece = EngineMesh.Plane(tile.X, tile.Y);
        for (var i = 0; i < across; i++)
        for (var j = 0; j < deep; j++)
        {
            var offset = new Vector2((i + 0.5f) * tile.X - size.X * 0.5f, (j + 0.5f) * tile.Y - size.Z * 0.5f);
            var local = Matrix4x4.CreateTranslation(offset.X, 0f, offset.Y);
            var uv = new Vector2(i * tile.X, j * tile.Y);
            Add(groups, r, piece, local * world, uv);
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        foreach (var b in _batches) Raylib.UnloadMesh(b.Mesh);
        _batches.Clear();
    }
}
