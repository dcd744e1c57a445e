using DeadCount.Desktop.Interface;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Hosting;

namespace DeadCount.Desktop.Hosting;

/// <summary>One frame's picture: the 3D view, then the interface over it. Needs an open window.</summary>
public sealed class FrameDrawer : IDisposable
{
    public SceneRenderer Scene { get; } = new();

    public InterfaceRenderer Interface { get; } = new(FontSet.DefaultFolder);

    public void Draw(GameRuntime runtime, int width, int height)
    {
        Scene.Draw(runtime, width, height);
        Interface.Draw(runtime, width, height);
    }

    public void Dispose()
    {
        Interface.Dispose();
        Scene.Dispose();
    }
}
