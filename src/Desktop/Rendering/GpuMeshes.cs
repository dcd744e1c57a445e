using System.Numerics;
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

    /// <summary>The GPU mesh of a shape at a size and level of detail, built on first use.</summary>
    public RMesh Get(EngineMesh mesh, int detail)
    {
        if (mesh.Shape is PrimitiveShape.Box or PrimitiveShape.Plane) detail = Detail.Full;
        if (_byShape.TryGetValue((mesh, detail), out var gpu)) return gpu;
        _scratch.Clear();
        _scratch.SetTransform(Matrix4x4.Identity);
        _scratch.Color = 0xFFFFFFFF;
        _scratch.UvScale = 1f;
        Primitives.Append(_scratch, mesh, Detail.Segments(detail));
        gpu = Upload(_scratch, withColors: false);
        _byShape[(mesh, detail)] = gpu;
        return gpu;
    }

    /// <summary>
    /// Uploads triangles with shared corners merged behind an index buffer, so each corner is shaded once;
    /// meshes with more corners than 16-bit indices reach stay as plain triangle lists.
    /// </summary>
    public static RMesh Upload(GeometryBuffer geometry, bool withColors)
    {
        var corners = new Dictionary<(Vector3, Vector3, Vector2, uint), ushort>();
        var unique = new List<int>();
        var indices = new ushort[geometry.VertexCount];
        var indexed = true;
        for (var i = 0; i < geometry.VertexCount && indexed; i++)
        {
            var key = (geometry.Positions[i], geometry.Normals[i], geometry.TexCoords[i], withColors ? geometry.Colors[i] : 0u);
            if (!corners.TryGetValue(key, out var index))
            {
                if (unique.Count > ushort.MaxValue) { indexed = false; break; }
                index = (ushort)unique.Count;
                corners[key] = index;
                unique.Add(i);
            }
            indices[i] = index;
        }
        if (!indexed)
        {
            unique.Clear();
            for (var i = 0; i < geometry.VertexCount; i++) unique.Add(i);
        }
        var mesh = new RMesh(unique.Count, geometry.VertexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var v = 0; v < unique.Count; v++)
        {
            positions[v] = geometry.Positions[unique[v]];
            normals[v] = geometry.Normals[unique[v]];
            uvs[v] = geometry.TexCoords[unique[v]];
        }
        if (withColors)
        {
            mesh.AllocColors();
            var colors = mesh.ColorsAs<uint>();
            for (var v = 0; v < unique.Count; v++) colors[v] = geometry.Colors[unique[v]];
        }
        if (indexed)
        {
            mesh.AllocIndices();
            indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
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
