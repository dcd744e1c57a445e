namespace DeadCount.Engine.Platform;

/// <summary>A screen or window size.</summary>
public readonly record struct ScreenMode(int Width, int Height)
{
    // The window library does not list a monitor's modes; these are the usual ones, 4:3 to 32:9.
    private static readonly ScreenMode[] Common =
    [
        new(1024, 768), new(1280, 720), new(1280, 800), new(1280, 1024), new(1366, 768), new(1440, 900), new(1600, 900),
        new(1680, 1050), new(1920, 1080), new(1920, 1200), new(2560, 1080), new(2560, 1440), new(2560, 1600),
        new(3440, 1440), new(3840, 1080), new(3840, 1600), new(3840, 2160), new(5120, 1440), new(5120, 2880),
    ];

    /// <summary>The usual sizes that fit the monitor, and the monitor's own, from the smallest up.</summary>
    public static IReadOnlyList<ScreenMode> Fitting(int monitorWidth, int monitorHeight)
    {
        var modes = new List<ScreenMode>();
        foreach (var m in Common)
            if (m.Width <= monitorWidth && m.Height <= monitorHeight) modes.Add(m);
        var own = new ScreenMode(monitorWidth, monitorHeight);
        if (!modes.Contains(own)) modes.Add(own);
        modes.Sort((a, b) => (a.Width * a.Height).CompareTo(b.Width * b.Height));
        return modes;
    }

    public override string ToString() => $"{Width}×{Height}";
}
