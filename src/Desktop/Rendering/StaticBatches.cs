using System.Numerics;
using DeadCount.Engine.Rendering;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Never-moving geometry on the GPU as a few big meshes (see <see cref="StaticGeometry"/>), rebuilt only when
/// the set of static renderers changes. Each is kept cut three ways, and drawn as finely as its nearest point
/// needs: a triangle costs a software rasteriser about as much as twenty pixels, and the lighting grid
/// of a far cell's unlit ground or a curve's twentieth segment adds nothing seen. What a lamp lights keeps
/// the fine grid at any distance, or its pool of light would fade out in steps.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    public const float CellSize = 48f;

    /// <summary>Flat faces nearby are cut this fine, so street lamps still light pools on the ground and on walls.</summary>
    public const float LightingGrid = 2.5f;

    /// <summary>
    /// The cuts, nearest first, and from how few pixels a metre covers at a batch's nearest point each takes
    /// over (with the window 720 pixels high, 20 and 45 metres away): flat faces in pieces no longer than
    /// <see cref="Cut.Grid"/>, which then stay about as large on screen, and curves in fewer segments.
    /// </summary>
    public static readonly Cut[] Cuts = [new(float.PositiveInfinity, LightingGrid, Primitives.FullSegments), new(31f, 5f, 10), new(14f, 10f, 10)];

    public readonly record struct Cut(float BelowPixelsPerMetre, float Grid, int Segments);

    private readonly List<StaticBatch> _batches = new();
    private readonly List<RMesh> _meshes = new();
    private int _signature;
    private bool _built;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    public void Update(List<MeshRenderer> renderers, int signature, List<Light> lights)
    {
        if (_built && signature == _signature) return;
        Build(renderers, lights);
        _signature = signature;
        _built = true;
    }

    // Apart from the check above: the cuts' closure would otherwise be made on every call, built or not.
    private void Build(List<MeshRenderer> renderers, List<Light> lights)
    {
        Release();
        var lamps = lights.Where(l => l.Kind == LightKind.Point)
            .Select(l => new StaticGeometry.Lamp(l.GameObject.Transform.Position, l.Range)).ToList();
        // Each renderer's place is worked out here once, so that the cuts can then be made side by side.
        foreach (var r in renderers) _ = r.Transform.LocalToWorld;
        var cuts = new Dictionary<StaticLook, GeometryBuffer>[Cuts.Length];
        Parallel.For(0, Cuts.Length, i => cuts[i] = StaticGeometry.Group(renderers, CellSize, Cuts[i].Grid, Cuts[i].Segments, lamps, LightingGrid));
        foreach (var (look, buffer) in cuts[0])
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in buffer.Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
            var meshes = new RMesh[cuts.Length];
            for (var i = 0; i < cuts.Length; i++)
            {
                var cut = cuts[i][look];
                // A batch of boxes alone comes out the same every way: one mesh serves.
                if (i > 0 && cut.VertexCount == cuts[i - 1][look].VertexCount) meshes[i] = meshes[i - 1];
                else _meshes.Add(meshes[i] = GpuMeshes.Upload(cut, withColors: true));
            }
            _batches.Add(new StaticBatch(meshes, look.Texture, look.Unlit, (min + max) * 0.5f, (max - min).Length() * 0.5f, look.FlatTop is null ? null : max.Y));
        }
    }

    /// <summary>Which cut to draw a batch in when a metre at its nearest point covers this many pixels.</summary>
    public static int CutFor(float pixelsPerMetre)
    {
        var i = 0;
        while (i + 1 < Cuts.Length && pixelsPerMetre < Cuts[i + 1].BelowPixelsPerMetre) i++;
        return i;
    }

    public void Dispose() => Release();

    private void Release()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        _meshes.Clear();
        _batches.Clear();
    }
}
