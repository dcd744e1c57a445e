using DeadCount.Desktop.Interface;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Hosting;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// One frame's picture: the 3D view drawn off screen at the render scale, put in the window (smoothing its
/// edges when asked), then the interface over it at full size. Needs an open window.
/// </summary>
public sealed class FrameDrawer(RenderScale scale, bool smoothEdges) : IDisposable
{
    private readonly SceneTarget _target = new();

    /// <summary>The picture the settings ask for: --render-scale (a bad value is logged and full size used) and --msaa (smoothed edges).</summary>
    public static FrameDrawer From(Engine.Platform.Settings settings, Engine.Platform.Log log)
    {
        var scale = RenderScale.Parse(settings.Get(RenderScale.Setting), out var problem);
        if (problem is not null) log.Error(problem + "; the view is drawn at full size");
        return new FrameDrawer(scale ?? RenderScale.Full, settings.GetBool("msaa", true));
    }

    public SceneRenderer Scene { get; } = new();

    public InterfaceRenderer Interface { get; } = new(FontSet.DefaultFolder);

    public RenderScale Scale => scale;

    public bool SmoothEdges { get; set; } = smoothEdges;

    public void Draw(GameRuntime runtime, int width, int height)
    {
        DrawScene(runtime, width, height);
        DrawInterface(runtime, width, height);
    }

    public void DrawScene(GameRuntime runtime, int width, int height)
    {
        _target.Begin(scale.Apply(width), scale.Apply(height));
        var drawn = Scene.Draw(runtime, _target.Width, _target.Height);
        _target.End();
        if (drawn) _target.Present(width, height, SmoothEdges);
        else Raylib.ClearBackground(Color.Black);
    }

    public void DrawInterface(GameRuntime runtime, int width, int height) => Interface.Draw(runtime, width, height);

    public void Dispose()
    {
        Interface.Dispose();
        Scene.Dispose();
        _target.Dispose();
    }
}
