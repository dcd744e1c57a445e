namespace DeadCount.Engine.Platform;

/// <summary>The monitor as the host sees it: its size and the screen modes a player can pick, largest last.</summary>
public sealed class DisplayInfo
{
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
