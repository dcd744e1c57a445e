using System.Numerics;

namespace DeadCount.Desktop.Rendering;

/// <summary>The lights and atmosphere of one frame, gathered from the scene; buffers are reused between frames.</summary>
public sealed class FrameLighting
{
    public Vector3 ViewPosition;
    public Vector3 Ambient;
    public Vector3 SunDirection = -Vector3.UnitY;
    public Vector3 SunColor;
    public Vector3 FogColor;
    public float FogDensity;
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[ShaderSource.MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[ShaderSource.MaxPointLights];
}
