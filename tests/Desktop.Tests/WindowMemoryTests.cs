using DeadCount.Engine.Platform;
using DeadCount.Game.Preferences;

namespace DeadCount.Desktop.Tests;

/// <summary>The window comes back where the player left it, through the settings file, under Xvfb with xdotool.</summary>
[Trait("Category", "Slow")]
public sealed class WindowMemoryTests
{
    // Waits for the window, then gives the game a moment to put it in place.
    private const string Found = "xdotool search --sync --name '^DeadCount$' >/dev/null; sleep 2";

    [Fact]
    public void A_window_moved_and_resized_opens_there_next_time_and_safe_mode_opens_the_default_window()
    {
        using var data = new TempFolder();
        InVirtualDisplay(data.Path, "", Found, "xdotool search --name '^DeadCount$' windowsize %@ 900 600 windowmove %@ 100 80", "sleep 3");
        var window = SettingsFile.Open(data.Path, new Log()).Settings.Window;
        Assert.Equal((100, 80, 900, 600, false), (window.X, window.Y, window.Width, window.Height, window.Maximized));

        var again = InVirtualDisplay(data.Path, "", Found, "xdotool search --name '^DeadCount$' getwindowgeometry");
        Assert.Contains("Position: 100,80", again);
        Assert.Contains("Geometry: 900x600", again);

        var safe = InVirtualDisplay(data.Path, "--safe-mode", Found, "xdotool search --name '^DeadCount$' getwindowgeometry");
        Assert.Contains("Geometry: 1280x720", safe);
        Assert.Equal(600, SettingsFile.Open(data.Path, new Log()).Settings.Window.Height);
    }

    private static string InVirtualDisplay(string dataFolder, string flags, params string[] steps) =>
        GameProcess.InVirtualDisplay($"--scene MainMenu --data-dir '{dataFolder}' {flags}", "1600x1000", steps);
}
