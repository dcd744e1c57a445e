using System.Numerics;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// The 3D view drawn off screen at the render scale's size, then put in the window. Edges are smoothed at the
/// view's own size: the view is copied where it goes (the window, or a second view-sized picture when it is
/// scaled up afterwards) and the edge filter redraws only the pixels on an edge over that copy. The interface
/// is drawn afterwards at full size.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    private readonly Shader _threeReadMark;
    private readonly Shader _fiveReadMark;
    private readonly Shader _blend;
    private readonly int _texel;
    private RenderTexture2D _view;
    private RenderTexture2D _smoothed;

    public SceneTarget()
    {
        _threeReadMark = Raylib.LoadShaderFromMemory(EdgeFilterSource.Vertex, EdgeFilterSource.ThreeReadMarkFragment);
        _fiveReadMark = Raylib.LoadShaderFromMemory(EdgeFilterSource.Vertex, EdgeFilterSource.FiveReadMarkFragment);
        // A driver without GLSL 4.50 refuses the cheaper one; drawing with a refused shader would crash.
        FewerReads = ThreeReadsAvailable = Raylib.IsShaderValid(_threeReadMark);
        _blend = Raylib.LoadShaderFromMemory(EdgeFilterSource.BlendVertex, EdgeFilterSource.BlendFragment);
        _texel = Raylib.GetShaderLocation(_blend, "texel");
    }

    /// <summary>True when the driver took the edge finder that reads three pixels instead of five.</summary>
    public bool ThreeReadsAvailable { get; }

    /// <summary>Finds edges from three reads a pixel where the driver allows (the default), else from five; the two agree.</summary>
    public bool FewerReads
    {
        get;
        set => field = value && ThreeReadsAvailable;
    }

    public int Width => _view.Texture.Width;

    public int Height => _view.Texture.Height;

    /// <summary>Starts drawing into a view of this size, made anew only when the size changes.</summary>
    public void Begin(int width, int height)
    {
        if (Fit(ref _view, width, height) && OpenGl.Available) GiveDepthStencil(ref _view);
        Raylib.BeginTextureMode(_view);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Covers the window with the view drawn.</summary>
    public void Present(int windowWidth, int windowHeight, bool smoothEdges)
    {
        var fullSize = Width == windowWidth && Height == windowHeight;
        // Every pixel is replaced: blending would only cost time (and mix in what the window held before).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (fullSize)
        {
            if (smoothEdges) Smooth(_view.Texture);
            else FramebufferCopy.Copy(_view.Id, 0, Width, Height);
        }
        else if (smoothEdges)
        {
            Fit(ref _smoothed, Width, Height);
            Raylib.BeginTextureMode(_smoothed);
            Smooth(_view.Texture);
            Raylib.EndTextureMode();
            Stretch(_smoothed.Texture, windowWidth, windowHeight);
        }
        else Stretch(_view.Texture, windowWidth, windowHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws the view, smoothed, into a picture of its own size that has a depth buffer.</summary>
    private void Smooth(Texture2D view)
    {
        Rlgl.EnableDepthTest();
        // The first pass writes every pixel's colour and depth, whatever was there: nothing needs clearing.
        if (OpenGl.Available) OpenGl.DepthFunc(OpenGl.Always);
        else Raylib.ClearBackground(Color.Black);
        Raylib.BeginShaderMode(FewerReads ? _threeReadMark : _fiveReadMark);
        Stretch(view, view.Width, view.Height);
        Raylib.EndShaderMode();
        if (OpenGl.Available) OpenGl.DepthFunc(OpenGl.LessOrEqual);
        Rlgl.DisableDepthMask();
        Raylib.SetShaderValue(_blend, _texel, new Vector2(1f / view.Width, 1f / view.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_blend);
        Stretch(view, view.Width, view.Height);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    // Render textures are stored bottom-up: a negative source height flips them.
    private static void Stretch(Texture2D view, int width, int height) =>
        Raylib.DrawTexturePro(view, new Rectangle(0f, 0f, view.Width, -view.Height), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Color.White);

    /// <summary>Makes the picture anew at this size unless it has it already; true when it was made.</summary>
    private static bool Fit(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return true;
    }

    // The view's depth is cleared every frame; with stencil beside it that clear is a plain fill.
    private static void GiveDepthStencil(ref RenderTexture2D target)
    {
        var plain = target.Depth.Id;
        target.Depth.Id = OpenGl.AttachDepthStencil(target.Id, target.Texture.Width, target.Texture.Height);
        if (Rlgl.FramebufferComplete(target.Id))
        {
            OpenGl.DeleteRenderbuffer(plain);
            return;
        }
        // A driver that will not draw into that keeps the picture as Raylib makes it.
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        Raylib.UnloadRenderTexture(target);
        OpenGl.DeleteRenderbuffer(plain);
        target = default;
        Fit(ref target, width, height);
    }

    public void Dispose()
    {
        if (_view.Id != 0) Raylib.UnloadRenderTexture(_view);
        if (_smoothed.Id != 0) Raylib.UnloadRenderTexture(_smoothed);
        Raylib.UnloadShader(_threeReadMark);
        Raylib.UnloadShader(_fiveReadMark);
        Raylib.UnloadShader(_blend);
    }
}
