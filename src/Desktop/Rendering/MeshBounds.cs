using System.Numerics;
using EngineMesh = DeadCount.Engine.Rendering.Mesh;

namespace DeadCount.Desktop.Rendering;

/// <summary>How far a placed shape reaches from its centre: half its diagonal at its largest scale.</summary>
public static class MeshBounds
{
    public static float Radius(EngineMesh mesh, in Matrix4x4 world)
    {
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return mesh.Size.Length() * 0.5f * scale;
    }
}
