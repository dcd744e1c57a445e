using System.Numerics;

namespace DeadCount.Desktop.Rendering;

/// <summary>The lights and atmosphere of one frame, gathered from the scene; buffers are reused between frames.</summary>
public sealed class FrameLighting
{
    /// <summary>Point lights kept for a frame, nearest the camera first.</summary>
    public const int MaxFrameLights = 32;

    public Vector3 ViewPosition;
    public Vector3 Ambient;
    public Vector3 SunDirection = -Vector3.UnitY;
    public Vector3 SunColor;
    public Vector3 FogColor;
    public float FogDensity;
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[MaxFrameLights];
    public readonly Vector3[] PointColor = new Vector3[MaxFrameLights];

    /// <summary>The nearest lights, up to one draw's worth.</summary>
    public uint AllMask => PointCount >= ShaderSource.MaxPointLights ? (1u << ShaderSource.MaxPointLights) - 1u : (1u << PointCount) - 1u;

    /// <summary>At most one draw's worth of the lights in a mask, keeping the nearest (lowest bits).</summary>
    public static uint Nearest(uint mask)
    {
        var kept = 0u;
        for (var taken = 0; mask != 0 && taken < ShaderSource.MaxPointLights; taken++)
        {
            var lowest = mask & (~mask + 1);
            kept |= lowest;
            mask &= ~lowest;
        }
        return kept;
    }

    /// <summary>The lights whose range reaches a sphere, nearest the camera first, up to one draw's worth.</summary>
    public uint MaskFor(Vector3 centre, float radius)
    {
        var mask = 0u;
        var taken = 0;
        for (var i = 0; i < PointCount && taken < ShaderSource.MaxPointLights; i++)
        {
            var light = PointPositionRange[i];
            var reach = radius + light.W;
            if (Vector3.DistanceSquared(centre, new Vector3(light.X, light.Y, light.Z)) > reach * reach) continue;
            mask |= 1u << i;
            taken++;
        }
        return mask;
    }
}
