using System.Numerics;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>The compiled surface shader and its uniforms; frame values once per frame, surface values only when they change.</summary>
public sealed class LightingShader : IDisposable
{
    private readonly int _viewPos, _ambient, _sunDirection, _sunColor, _pointCount, _pointPositionRange, _pointColor;
    private readonly int _fogColor, _fogDensity, _unlit, _tiling;
    private float _lastTiling = float.NaN, _lastUnlit = float.NaN;

    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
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

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public void SetFrame(FrameLighting lighting)
    {
        Set(_viewPos, lighting.ViewPosition);
        Set(_ambient, lighting.Ambient);
        Set(_sunDirection, lighting.SunDirection);
        Set(_sunColor, lighting.SunColor);
        Set(_fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _pointCount, lighting.PointCount, ShaderUniformDataType.Int);
        if (lighting.PointCount > 0)
        {
            Raylib.SetShaderValueV(Shader, _pointPositionRange, lighting.PointPositionRange.AsSpan(0, lighting.PointCount), ShaderUniformDataType.Vec4, lighting.PointCount);
            Raylib.SetShaderValueV(Shader, _pointColor, lighting.PointColor.AsSpan(0, lighting.PointCount), ShaderUniformDataType.Vec3, lighting.PointCount);
        }
        _lastTiling = _lastUnlit = float.NaN;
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
