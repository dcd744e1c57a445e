using System.Numerics;
using DeadCount.Engine.Rendering;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Never-moving geometry on the GPU as a few big meshes (see <see cref="StaticGeometry"/>), rebuilt only when
/// the set of static renderers changes.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    public const float CellSize = 48f;

    /// <summary>Flat faces are cut this fine, so street lamps still light pools on the ground and on walls.</summary>
    public const float LightingGrid = 2.5f;

    private readonly List<StaticBatch> _batches = new();
    private int _signature;
    private bool _built;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    public void Update(List<MeshRenderer> renderers, int signature)
    {
        if (_built && signature == _signature) return;
        Release();
        _signature = signature;
        _built = true;
        foreach (var (look, buffer) in StaticGeometry.Group(renderers, CellSize, LightingGrid))
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in buffer.Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
            _batches.Add(new StaticBatch(GpuMeshes.Upload(buffer, withColors: true), look.Texture, look.Unlit, (min + max) * 0.5f, (max - min).Length() * 0.5f, look.FlatTop is null ? null : max.Y));
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        foreach (var b in _batches) Raylib.UnloadMesh(b.Mesh);
        _batches.Clear();
    }
}
