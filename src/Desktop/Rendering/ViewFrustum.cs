using System.Numerics;

namespace DeadCount.Desktop.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what lies outside it.</summary>
public struct ViewFrustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a view-projection matrix in row-vector form (clip = v × M), OpenGL depth range.</summary>
    public static ViewFrustum From(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum
        {
            _left = Normalise(c4 + c1), _right = Normalise(c4 - c1),
            _bottom = Normalise(c4 + c2), _top = Normalise(c4 - c2),
            _near = Normalise(c4 + c3), _far = Normalise(c4 - c3),
        };
    }

    public readonly bool SphereVisible(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius) &&
        Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    private static Vector4 Normalise(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();
}
