using DeadCount.Engine.Interface;
using DeadCount.Game;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Replays;
using DeadCount.Game.Scenes;
using Xunit.Abstractions;

namespace DeadCount.Desktop.Tests;

/// <summary>Levels played in the real window under Xvfb, with its uneven frame times, replayed headless and in the window.</summary>
[Trait("Category", "Slow")]
public sealed class WindowReplayTests(ITestOutputHelper output)
{
    [Fact]
    public void Levels_played_in_the_window_with_keys_and_the_mouse_replay_to_the_same_result()
    {
        using var data = new TempFolder();
        var gotIt = CentreOf(GameplayPaths.ControlsCardOk, paused: false);
        var ok = CentreOf(GameplayPaths.BriefingOk, paused: false);
        var restart = CentreOf(GameplayPaths.PauseRestart, paused: true);
        // "Got it" on the controls card, confirm the briefing, walk, look and shoot; pause and restart (the level comes back through the loading
        // screen, in the middle of a frame); walk again until the frame budget ends the game.
        var played = GameProcess.InVirtualDisplay(
            $"--scene {SceneNames.Gameplay} --level 1 --frames 360 --hide-ads --width 1280 --height 720 --data-dir '{data.Path}'", "1280x720",
            "sleep 7",
            $"xdotool mousemove {gotIt.X} {gotIt.Y} sleep 0.3 mousedown 1 sleep 0.1 mouseup 1",
            "sleep 0.5",
            $"xdotool mousemove {ok.X} {ok.Y} sleep 0.3 mousedown 1 sleep 0.1 mouseup 1",
            "sleep 1",
            "xdotool keydown w sleep 1.5 mousemove_relative 40 0 sleep 0.3 mousemove_relative -- -25 8 mousedown 1 sleep 0.4 mouseup 1 keyup w",
            "sleep 0.5",
            "xdotool keydown Escape sleep 0.1 keyup Escape",
            "sleep 1",
            $"xdotool mousemove {restart.X} {restart.Y} sleep 0.3 mousedown 1 sleep 0.1 mouseup 1",
            "sleep 5",
            "xdotool keydown d sleep 1 keyup d",
            "wait $game");
        var files = new ReplayFolder(Path.Combine(data.Path, "replays"), new Engine.Platform.Log()).Files();
        output.WriteLine($"{files.Count} replays:\n{played}");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var (code, text) = GameProcess.Run(window: false, "--headless", "--replay", file);
            output.WriteLine(text);
            Assert.True(code == 0 && text.Contains("as recorded"), $"{Path.GetFileName(file)} did not replay headless as recorded:\n{text}");
        }
        var (windowCode, windowText) = GameProcess.Run(window: true, "--replay", files[^1], "--replay-speed", "4", "--frames", "900", "--hide-ads");
        output.WriteLine(windowText);
        Assert.True(windowCode == 0 && windowText.Contains("as recorded"), $"the replay did not play in the window as recorded:\n{windowText}");
    }

    /// <summary>Where an element of level 1's gameplay interface is drawn in a 1280×720 window.</summary>
    private static (int X, int Y) CentreOf(string path, bool paused)
    {
        using var game = DeadCountGame.CreateHarness();
        game.Store.SetInt("Levels", 1);
        game.Boot(SceneNames.Gameplay).StepSeconds(1);
        if (paused) game.Press(GameplayPaths.ControlsCardOk).Step().Press(GameplayPaths.BriefingOk).StepSeconds(0.5).Press(GameplayPaths.PauseButton).Step();
        var rect = game.Get<UiRect>(path).ScreenRect;
        var centre = rect.Position + rect.Size / 2;
        return ((int)centre.X, (int)centre.Y);
    }
}
