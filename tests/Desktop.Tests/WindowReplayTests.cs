using DeadCount.Game.Level.Interface;
using DeadCount.Game.Replays;
using DeadCount.Game.Scenes;
using Xunit.Abstractions;

namespace DeadCount.Desktop.Tests;

/// <summary>Levels played in the real window under Xvfb, with its uneven frame times, replayed headless and in the window.</summary>
[Collection(RealWindowInput.Name)]
[Trait("Category", "Slow")]
public sealed class WindowReplayTests(ITestOutputHelper output)
{
    [Fact]
    public void Levels_played_in_the_window_with_keys_and_the_mouse_replay_to_the_same_result()
    {
        using var data = new TempFolder();
        var log = Path.Combine(data.Path, "deadcount.log");
        var settings = Path.Combine(data.Path, Game.Preferences.SettingsFile.FileName);
        var gotIt = GameplayPlaces.CentreOf(GameplayPaths.ControlsCardOk, paused: false);
        var ok = GameplayPlaces.CentreOf(GameplayPaths.BriefingOk, paused: false);
        var briefing = GameplayPlaces.InsideCornerOf(GameplayPaths.Briefing + "/Box", paused: false);
        var restart = GameplayPlaces.CentreOf(GameplayPaths.PauseRestart, paused: true);
        // "Got it" on the controls card, confirm the briefing, walk, look and shoot; pause and restart (the level comes back through the loading
        // screen, in the middle of a frame); walk again, and quit. Each press is made again until the game shows it took it (a press
        // that lands before its panel is drawn is a shot, which the replay has too); the frame budget only keeps a lost run from going on.
        var played = GameProcess.InVirtualDisplay(
            $"--scene {SceneNames.Gameplay} --level 1 --frames 20000 --hide-ads --width 1280 --height 720 --data-dir '{data.Path}'", "1280x720",
            $"until_ok 120 logged '{log}' 'First frame of {SceneNames.Gameplay} shown'",
            $"press_until {gotIt.X} {gotIt.Y} settings_have '{settings}' '\"controlsCardDismissed\":true'",
            $"box=$(pixel {briefing.X} {briefing.Y})",
            $"press_until {ok.X} {ok.Y} pixel_is_not {briefing.X} {briefing.Y} \"$box\"",
            "xdotool keydown w sleep 1.5 mousemove_relative 40 0 sleep 0.3 mousemove_relative -- -25 8 mousedown 1 sleep 0.4 mouseup 1 keyup w",
            "xdotool keydown Escape sleep 0.1 keyup Escape",
            $"press_until {restart.X} {restart.Y} logged '{log}' 'LevelNumber :1' 2",
            "xdotool keydown d sleep 1 keyup d");
        var files = new ReplayFolder(Path.Combine(data.Path, "replays"), new Engine.Platform.Log()).Files();
        output.WriteLine($"{files.Count} replays:\n{played}");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            using var replayData = new TempFolder();
            var (code, text) = GameProcess.Run(window: false, "--headless", "--replay", file, "--data-dir", replayData.Path);
            output.WriteLine(text);
            Assert.True(code == 0 && text.Contains("as recorded"), $"{Path.GetFileName(file)} did not replay headless as recorded:\n{text}");
        }
        using var windowData = new TempFolder();
        var (windowCode, windowText) = GameProcess.Run(window: true, "--replay", files[^1], "--replay-speed", "4", "--frames", "900", "--hide-ads", "--data-dir", windowData.Path);
        output.WriteLine(windowText);
        Assert.True(windowCode == 0 && windowText.Contains("as recorded"), $"the replay did not play in the window as recorded:\n{windowText}");
    }
}
