using System.Numerics;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// The 3D view drawn off screen at the render scale's size, then put in the window in one pass: through the
/// edge filter when edges are smoothed, or simply scaled. The interface is drawn afterwards at full size.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    private readonly Shader _filter;
    private readonly int _texel;
    private RenderTexture2D _target;

    public SceneTarget()
    {
        _filter = Raylib.LoadShaderFromMemory(EdgeFilterSource.Vertex, EdgeFilterSource.Fragment);
        _texel = Raylib.GetShaderLocation(_filter, "texel");
    }

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    /// <summary>Starts drawing into a view of this size, made anew only when the size changes.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || Width != width || Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(_target);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Covers the window with the view drawn.</summary>
    public void Present(int windowWidth, int windowHeight, bool smoothEdges)
    {
        // Render textures are stored bottom-up: a negative source height flips them.
        var source = new Rectangle(0f, 0f, Width, -Height);
        var destination = new Rectangle(0f, 0f, windowWidth, windowHeight);
        if (smoothEdges)
        {
            Raylib.SetShaderValue(_filter, _texel, new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(_filter);
        }
        Raylib.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
        if (smoothEdges) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_filter);
    }
}
