/*
 * The constructor compiles one shader variant and looks up its uniform locations, and the setters
 * then upload values to them. SetFrame has to come first in a frame, because it also resets the
 * remembered mask, tiling and unlit values; SetLights and SetSurface follow before the draws that
 * need them, and skip uploads that would repeat the last one. Bit i of a light mask means slot i
 * of the FrameLighting passed with it, so a mask only fits the lighting it was built from.
 */
using System.Numerics;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>The compiled surface shader and its uniforms; frame values once per frame, surface values only when they change.</summary>
public sealed class LightingShader : IDisposable
{
    private readonly int _viewPos, _ambient, _sunDirection, _sunColor, _pointCount, _pointPositionRange, _pointColor;
    private readonly int _fogColor, _fogDensity, _unlit, _tiling;
    private readonly Vector4[] _positionRange = new Vector4[ShaderSource.MaxPointLights];
    private readonly Vector3[] _colour = new Vector3[ShaderSource.MaxPointLights];
    /// <summary>
    /// NaN differs from every number, so the first SetSurface after construction or SetFrame
    /// uploads both values.
    /// </summary>
    private float _lastTiling = float.NaN, _lastUnlit = float.NaN;
    /// <summary>
    /// Marks that no mask has been sent yet, so callers must not pass a mask with all 32 bits set:
    /// it would match and be skipped.
    /// </summary>
    private uint _lastMask = uint.MaxValue;

    public unsafe LightingShader(bool instanced, bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? ShaderSource.InstancedVertex : ShaderSource.Vertex,
            textured ? ShaderSource.Fragment : ShaderSource.UntexturedFragment);
        // Instanced draws take the model matrix from a per-copy attribute.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _viewPos = Location("viewPos");
        _ambient = Location("ambient");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _pointCount = Location("pointCount");
        _pointPositionRange = Location("pointPositionRange");
        _pointColor = Location("pointColor");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _unlit = Location("unlit");
        _tiling = Location("tiling");
    }

    public Shader Shader { get; }

    public void SetFrame(FrameLighting lighting)
    {
        Set(_viewPos, lighting.ViewPosition);
        Set(_ambient, lighting.Ambient);
        Set(_sunDirection, lighting.SunDirection);
        Set(_sunColor, lighting.SunColor);
        Set(_fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        // The mask must be forgotten along with the frame's lights: the same bits may name
        // different lights in the next frame, and SetLights would otherwise keep the old ones.
        _lastTiling = _lastUnlit = float.NaN;
        _lastMask = uint.MaxValue;
    }

    /// <summary>The point lights for the next draws, as a bit mask over the frame's lights; uploaded only when it changes.</summary>
    public void SetLights(FrameLighting lighting, uint mask)
    {
        if (mask == _lastMask) return;
        _lastMask = mask;
        var count = 0;
        // Packs the chosen lights into the front slots, nearest first. With four frame lights,
        // mask 0b1010 puts lights 1 and 3 into slots 0 and 1 and sends a count of 2. Bits at or
        // above PointCount are ignored.
        for (var i = 0; i < lighting.PointCount && count < ShaderSource.MaxPointLights; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            _positionRange[count] = lighting.PointPositionRange[i];
            _colour[count] = lighting.PointColor[i];
            count++;
        }
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        // The zero count has already been sent, and there are no array elements to upload.
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, _pointPositionRange, _positionRange.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Shader, _pointColor, _colour.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
    }

    public void SetSurface(float tiling, bool unlit)
    {
        var u = unlit ? 1f : 0f;
        if (tiling != _lastTiling) { Raylib.SetShaderValue(Shader, _tiling, tiling, ShaderUniformDataType.Float); _lastTiling = tiling; }
        if (u != _lastUnlit) { Raylib.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Float); _lastUnlit = u; }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
