using DeadCount.Desktop.Interface;
using DeadCount.Desktop.Platform;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// One frame's picture: the 3D view drawn off screen at the render scale, put in the window (smoothing its
/// edges when the display settings ask), then the interface over it at full size. Needs an open window.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    /// <summary>Where the 3D view is drawn and how it is put in the window, edges smoothed.</summary>
    public SceneTarget Target { get; } = new();

    public SceneRenderer Scene { get; } = new();

    public InterfaceRenderer Interface { get; } = new(FontSet.DefaultFolder);

    public RenderScale Scale { get; } = new();

    public bool SmoothEdges { get; set; } = true;

    /// <summary>The window's renderer draws on the processor (read once the window is open), which the render scale's default follows.</summary>
    public bool SoftwareRenderer { get; } = DisplayInfo.IsSoftware(RaylibTrace.Renderer);

    /// <summary>Takes the display settings' edge smoothing and render scale; cheap to call every frame.</summary>
    public void Follow(DisplaySettings display)
    {
        SmoothEdges = display.AntiAliasing;
        Scale.Follow(display.RenderScale, SoftwareRenderer);
    }

    public void Draw(GameRuntime runtime, int width, int height)
    {
        DrawScene(runtime, width, height);
        DrawInterface(runtime, width, height);
    }

    public void DrawScene(GameRuntime runtime, int width, int height) => PresentView(width, height, DrawView(runtime, width, height));

    /// <summary>The 3D view off screen; false when no camera looks at anything.</summary>
    public bool DrawView(GameRuntime runtime, int width, int height)
    {
        Target.Begin(Scale.Apply(width), Scale.Apply(height));
        var drawn = Scene.Draw(runtime, Target.Width, Target.Height);
        Target.End();
        return drawn;
    }

    /// <summary>Puts the view drawn into the window, or clears it when there was none.</summary>
    public void PresentView(int width, int height, bool drawn)
    {
        if (drawn) Target.Present(width, height, SmoothEdges);
        else ViewClear.Clear(Color.Black);
    }

    public void DrawInterface(GameRuntime runtime, int width, int height) => Interface.Draw(runtime, width, height);

    public void Dispose()
    {
        Interface.Dispose();
        Scene.Dispose();
        Target.Dispose();
    }
}
