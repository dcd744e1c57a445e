using System.Numerics;
using DeadCount.Engine.Rendering;
using Raylib_cs;
using EngineTexture = DeadCount.Engine.Rendering.Texture;
using RMesh = Raylib_cs.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Never-moving geometry merged into a few big meshes: one per look (texture, lit or glowing) and ground cell,
/// with the material colours baked into the vertices. Rebuilt only when the set of static renderers changes.
/// Cells keep the meshes small enough to skip the ones out of view.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    public const float CellSize = 24f;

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
            var material = r.SharedMaterial;
            var world = r.Transform.LocalToWorld;
            var cellX = (int)MathF.Floor(world.Translation.X / CellSize);
            var cellZ = (int)MathF.Floor(world.Translation.Z / CellSize);
            var key = (material.Texture is { } t ? t with { Tiling = 1f } : null, material.Emissive, cellX, cellZ);
            if (!groups.TryGetValue(key, out var buffer)) groups[key] = buffer = new GeometryBuffer();
            buffer.SetTransform(world);
            buffer.Color = Colors.Pack(material.Emissive ? material.Emission : material.Color);
            buffer.UvScale = material.Texture?.Tiling ?? 1f;
            Primitives.Append(buffer, r.Mesh);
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

    public void Dispose() => Release();

    private void Release()
    {
        foreach (var b in _batches) Raylib.UnloadMesh(b.Mesh);
        _batches.Clear();
    }
}
