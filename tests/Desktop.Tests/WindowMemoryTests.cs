/*
 * Runs the game in a virtual 1600x1000 display, moves and resizes its window with xdotool, then
 * checks its place both in the settings file and in the geometry the window reports. The runs of a
 * test share one temporary data folder, so what one run keeps is what the next opens with. Each
 * script waits for the run's first frame with Found before it touches the window, and for Kept
 * after a move, so that the place is on disk before the script goes on.
 */
using DeadCount.Engine.Platform;
using DeadCount.Game.Preferences;

namespace DeadCount.Desktop.Tests;

/// <summary>The window comes back where the player left it, through the settings file, under Xvfb with xdotool.</summary>
[Trait("Category", "Slow")]
public sealed class WindowMemoryTests
{
    // Waits for the run's first drawn frame (the log keeps the runs before): by then the window is where the game put it.
    private static string Found(string data, int run) => $"until_ok 120 logged '{Path.Combine(data, "deadcount.log")}' 'First frame of MainMenu shown' {run}";

    // Waits for the game to keep the window's place in its settings file.
    private static string Kept(string data, int x, int y, int width, int height) =>
        $"until_ok 60 settings_have '{Path.Combine(data, SettingsFile.FileName)}' '\"window\":{{\"x\":{x},\"y\":{y},\"width\":{width},\"height\":{height},'";

    [Fact]
    public void A_window_moved_and_resized_opens_there_next_time_and_safe_mode_opens_the_default_window()
    {
        using var data = new TempFolder();
        InVirtualDisplay(data.Path, "", Found(data.Path, 1), "xdotool search --name '^DeadCount$' windowsize %@ 900 600 windowmove %@ 100 80", Kept(data.Path, 100, 80, 900, 600));
        var window = SettingsFile.Open(data.Path, new Log()).Settings.Window;
        Assert.Equal((100, 80, 900, 600, false), (window.X, window.Y, window.Width, window.Height, window.Maximized));

        // The log still holds the first run's frame line, so this run waits for the second one;
        // waiting for 1 would be over at once.
        var again = InVirtualDisplay(data.Path, "", Found(data.Path, 2), "xdotool search --name '^DeadCount$' getwindowgeometry");
        Assert.Contains("Position: 100,80", again);
        Assert.Contains("Geometry: 900x600", again);

        var safe = InVirtualDisplay(data.Path, "--safe-mode", Found(data.Path, 3), "xdotool search --name '^DeadCount$' getwindowgeometry");
        Assert.Contains("Geometry: 1280x720", safe);
        // The safe run showed the default 720 height, yet the file must still hold the player's
        // 600.
        Assert.Equal(600, SettingsFile.Open(data.Path, new Log()).Settings.Window.Height);
    }

    [Fact]
    public void F11_twice_gives_the_window_back_the_size_and_place_the_player_gave_it()
    {
        using var data = new TempFolder();
        var log = Path.Combine(data.Path, "deadcount.log");
        // After each F11 the log line shows that the game switched and the geometry that the
        // window followed; the echo comes after both waits, so it can't catch a half-made change.
        var output = InVirtualDisplay(data.Path, "", Found(data.Path, 1),
            "xdotool search --name '^DeadCount$' windowsize %@ 1000 600 windowmove %@ 120 90",
            Kept(data.Path, 120, 90, 1000, 600),
            "xdotool key F11",
            $"until_ok 60 logged '{log}' 'Display: borderless full screen'",
            "until_ok 60 geometry_has 'Geometry: 1600x1000'",
            "echo full: $(geometry)",
            "xdotool key F11",
            $"until_ok 60 logged '{log}' 'Display: window'",
            "until_ok 60 geometry_has 'Position: 120,90' 'Geometry: 1000x600'",
            "echo back: $(geometry)");
        Assert.Matches("full: .*Geometry: 1600x1000", output);
        Assert.Matches("back: .*Position: 120,90 .*Geometry: 1000x600", output);
        // The full screen size, 1600x1000, must not have replaced the window's own size in the
        // settings.
        var window = SettingsFile.Open(data.Path, new Log()).Settings.Window;
        Assert.Equal((1000, 600), (window.Width, window.Height));
    }

    private static string InVirtualDisplay(string dataFolder, string flags, params string[] steps) =>
        GameProcess.InVirtualDisplay($"--scene MainMenu --data-dir '{dataFolder}' {flags}", "1600x1000", steps);
}
