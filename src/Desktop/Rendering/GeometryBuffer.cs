using System.Numerics;

namespace DeadCount.Desktop.Rendering;

/// <summary>Triangles on the CPU (no index buffer): positions, normals, texture coordinates and colours, ready to upload.</summary>
public sealed class GeometryBuffer
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<uint> _colors = new();

    public int VertexCount => _positions.Count;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Vector2> TexCoords => _uvs;

    /// <summary>RGBA packed with red in the lowest byte.</summary>
    public IReadOnlyList<uint> Colors => _colors;

    /// <summary>Where vertices are placed: a world transform, its normal transform, a colour and a texture scale.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public uint Color { get; set; } = 0xFFFFFFFF;

    public float UvScale { get; set; } = 1f;

    /// <summary>Flat faces are cut into pieces no longer than this (see <see cref="Primitives.Append"/>).</summary>
    public float LongestSide { get; set; } = float.PositiveInfinity;

    /// <summary>Added to texture coordinates before scaling, so pieces of one surface line up.</summary>
    public Vector2 UvOffset { get; set; }

    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    public void SetTransform(Matrix4x4 world)
    {
        Transform = world;
        Matrix4x4.Invert(world, out var inverse);
        _normalTransform = Matrix4x4.Transpose(inverse);
    }

    public void Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(Vector3.Transform(position, Transform));
        var n = Vector3.TransformNormal(normal, _normalTransform);
        _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uvs.Add((uv + UvOffset) * UvScale);
        _colors.Add(Color);
    }

    /// <summary>A triangle wound counter-clockwise as seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        Add(a, na, ua);
        Add(b, nb, ub);
        Add(c, nc, uc);
    }

    /// <summary>A quad a-b-c-d counter-clockwise from the front, with one normal.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        Triangle(a, b, c, normal, normal, normal, ua, ub, uc);
        Triangle(a, c, d, normal, normal, normal, ua, uc, ud);
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
    }
}
