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

    [Fact]
    public void F11_twice_gives_the_window_back_the_size_and_place_the_player_gave_it()
    {
        using var data = new TempFolder();
        var log = Path.Combine(data.Path, "deadcount.log");
        var output = InVirtualDisplay(data.Path, "", Found,
            "xdotool search --name '^DeadCount$' windowsize %@ 1000 600 windowmove %@ 120 90",
            "sleep 1",
            "xdotool key F11",
            $"for i in $(seq 1 100); do grep -q 'Display: borderless full screen' '{log}' && break; sleep 0.1; done",
            "sleep 1",
            "echo full: $(xdotool search --name '^DeadCount$' getwindowgeometry)",
            "xdotool key F11",
            $"for i in $(seq 1 100); do grep -q 'Display: window' '{log}' && break; sleep 0.1; done",
            "sleep 1",
            "echo back: $(xdotool search --name '^DeadCount$' getwindowgeometry)");
        Assert.Matches("full: .*Geometry: 1600x1000", output);
        Assert.Matches("back: .*Position: 120,90 .*Geometry: 1000x600", output);
        var window = SettingsFile.Open(data.Path, new Log()).Settings.Window;
        Assert.Equal((1000, 600), (window.Width, window.Height));
    }

    private static string InVirtualDisplay(string dataFolder, string flags, params string[] steps) =>
        GameProcess.InVirtualDisplay($"--scene MainMenu --data-dir '{dataFolder}' {flags}", "1600x1000", steps);
}
