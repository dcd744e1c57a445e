using System.Numerics;

namespace DeadCount.Engine.Rendering;

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Cone }

/// <summary>
/// Geometry as a primitive shape of unit size scaled by Size; the host builds it once on the GPU.
/// Composed models are trees of objects that each carry one of these.
/// </summary>
public sealed record Mesh(PrimitiveShape Shape, Vector3 Size)
{
    public static Mesh Box(float x, float y, float z) => new(PrimitiveShape.Box, new Vector3(x, y, z));
    public static Mesh Sphere(float diameter) => new(PrimitiveShape.Sphere, new Vector3(diameter));
    public static Mesh Cylinder(float diameter, float height) => new(PrimitiveShape.Cylinder, new Vector3(diameter, height, diameter));
    public static Mesh Capsule(float diameter, float height) => new(PrimitiveShape.Capsule, new Vector3(diameter, height, diameter));
    public static Mesh Plane(float x, float z) => new(PrimitiveShape.Plane, new Vector3(x, 0f, z));
    public static Mesh Cone(float diameter, float height) => new(PrimitiveShape.Cone, new Vector3(diameter, height, diameter));
}
