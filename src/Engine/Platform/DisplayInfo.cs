namespace DeadCount.Engine.Platform;

/// <summary>The monitor as the host sees it: its size, the screen modes a player can pick (largest last) and the graphics renderer.</summary>
public sealed class DisplayInfo
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>The graphics driver's name for its renderer once a window is open; empty without one.</summary>
    public string Renderer { get; private set; } = "";

    /// <summary>The renderer draws on the processor, where every pixel costs: the 3D view is best drawn smaller.</summary>
    public bool SoftwareRenderer => IsSoftware(Renderer);

    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    public void SetRenderer(string renderer) => Renderer = renderer;

    public int MonitorWidth { get; private set; } = 1920;

    public int MonitorHeight { get; private set; } = 1080;

    public IReadOnlyList<ScreenMode> Modes { get; private set; } = ScreenMode.Fitting(1920, 1080);

    public void SetMonitor(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        (MonitorWidth, MonitorHeight) = (width, height);
        Modes = ScreenMode.Fitting(width, height);
    }
}
