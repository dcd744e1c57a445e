using DeadCount.Engine.Rendering;
using Raylib_cs;
using EngineMesh = DeadCount.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>Uploads triangles to the GPU, and keeps one GPU mesh per primitive shape and size.</summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Dictionary<(EngineMesh, int), RMesh> _byShape = new();
    private readonly GeometryBuffer _scratch = new();

    public int Count => _byShape.Count;

    /// <summary>The GPU mesh of a shape at a size and level of detail, built on first use.</summary>
    public RMesh Get(EngineMesh mesh, int detail)
    {
        if (mesh.Shape is PrimitiveShape.Box or PrimitiveShape.Plane) detail = Detail.Full;
        if (_byShape.TryGetValue((mesh, detail), out var gpu)) return gpu;
        _scratch.Clear();
        _scratch.SetTransform(System.Numerics.Matrix4x4.Identity);
        _scratch.Color = 0xFFFFFFFF;
        _scratch.UvScale = 1f;
        Primitives.Append(_scratch, mesh, Detail.Segments(detail));
        gpu = Upload(_scratch, withColors: false);
        _byShape[(mesh, detail)] = gpu;
        return gpu;
    }

    public static RMesh Upload(GeometryBuffer geometry, bool withColors)
    {
        var mesh = new RMesh(geometry.VertexCount, geometry.VertexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            positions[i] = geometry.Positions[i];
            normals[i] = geometry.Normals[i];
            uvs[i] = geometry.TexCoords[i];
        }
        if (withColors)
        {
            mesh.AllocColors();
            var colors = mesh.ColorsAs<uint>();
            for (var i = 0; i < geometry.VertexCount; i++) colors[i] = geometry.Colors[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _byShape.Values) Raylib.UnloadMesh(mesh);
        _byShape.Clear();
    }
}
