using DeadCount.Engine.Interface;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Game.Replays;
using DeadCount.Game.Scenes;
using Xunit.Abstractions;

namespace DeadCount.Desktop.Tests;

/// <summary>
/// Level 1 played in the real window under Xvfb with ads on, by keys and the mouse: a kill, then a pause whose ad
/// is put away with Escape and a visit to the settings (Fire rebound there, or the window's focus lost first), then
/// more kills; the recording replays headless and in the window to the same end.
/// </summary>
[Trait("Category", "Slow")]
[Collection(RealWindowInput.Name)]
public sealed class WindowInterruptionReplayTests(ITestOutputHelper output)
{
    private const string Ad = "AdCanvas/FullScreen/Interstitial";

    [Theory]
    [InlineData("Fire rebound to U on pause, settings, keys")]
    [InlineData("the focus lost and back, a pause, a look at settings, keys")]
    public void A_level_interrupted_in_the_window_replays_headless_and_in_the_window_as_recorded(string interruption)
    {
        using var data = new TempFolder();
        // A player with the MP5 who finished a level before, so that pausing brings an ad.
        using (var store = SaveStore.Open(data.Path, new Log()))
        using (var h = DeadCountGame.CreateHarness(store))
        {
            Game.Playtest.Playtest.NewPlayer(PlayerProgress.Of(h.Runtime));
            PlayerProgress.Of(h.Runtime).Unlocks.RecordCompleted(1);
            store.SetInt("loginscreen", 1);
            store.SetInt("Levels", 1);
        }
        var rebind = interruption.StartsWith("Fire", StringComparison.Ordinal);
        var fire = rebind ? "keydown u sleep 3 keyup u" : "mousedown 1 sleep 3 mouseup 1";
        var log = Path.Combine(data.Path, "deadcount.log");
        var played = GameProcess.InVirtualDisplay(
            $"--scene {SceneNames.Gameplay} --width 1280 --height 720 --data-dir '{data.Path}'", "1280x720",
            $"for i in $(seq 1 300); do grep -q 'First frame of {SceneNames.Gameplay} shown' '{log}' 2>/dev/null && break; sleep 0.2; done",
            "win=$(xdotool search --name '^DeadCount$' | head -1)",
            "sleep 2",
            Click(GameplayPaths.ControlsCardOk), "sleep 0.5", Click(GameplayPaths.BriefingOk), "sleep 0.5",
            // Up the road to the first zombie, and a burst at it.
            "xdotool keydown w sleep 7 keyup w",
            "xdotool mousedown 1 sleep 3 mouseup 1 key r sleep 1.5 mousedown 1 sleep 3 mouseup 1 key r sleep 1",
            // The focus to another window and back pauses (with no ad); Escape resumes.
            rebind ? "true" : "xmessage -geometry +0+0 elsewhere & other=$!; sleep 1; xdotool windowfocus $(xdotool search --name '^xmessage$' | head -1); sleep 1; kill $other; xdotool windowfocus $win; sleep 1; xdotool key Escape; sleep 1",
            // Escape pauses, again until a pause brings an ad (the networks do not always have one ready). The ad takes
            // the first Escape and closes on the second, once it may.
            $"for i in $(seq 8); do n=$(grep -c 'Interstitial from network' '{log}'); xdotool key Escape; sleep 1.5; [ $(grep -c 'Interstitial from network' '{log}') -gt $n ] && break; xdotool key Escape; sleep 2; done",
            "sleep 1", "xdotool key Escape", "sleep 3.5", "xdotool key Escape", "sleep 0.5",
            Click(GameplayPaths.PauseSettings), "sleep 0.5", Click(GameplayPaths.SettingsScreen + "/TabBindings"), "sleep 0.5",
            rebind ? Click(GameplayPaths.SettingsScreen + "/Bindings/fire/Primary") + " sleep 0.5 key u" : "sleep 0.5",
            "sleep 0.5", "xdotool key Escape", "sleep 0.5",
            rebind ? "xdotool key Escape" : Click(GameplayPaths.Resume),
            "sleep 0.5",
            $"for i in $(seq 6); do xdotool {fire} key r sleep 1.5; done",
            "sleep 4");
        var files = new ReplayFolder(Path.Combine(data.Path, "replays"), new Log()).Files();
        output.WriteLine($"{files.Count} replays:\n{played}");
        var file = Assert.Single(files);
        var recorded = ReplayRun.Load(file);
        var kills = LevelOutcome.From(recorded.Result)!.Value.Kills;
        var events = ReplayEvents.Of(recorded);
        output.WriteLine($"{recorded.Result["ending"]}, {kills} kills; events: {string.Join(", ", events.Select(e => $"{e.Frame} {e.Event.Kind} {(e.Event.Kind == "settings" ? "" : e.Event.Detail)}"))}");
        Assert.True(kills >= 2, $"the level was not played to a kill after the interruption ({kills} kills)");
        Assert.True(events.Any(e => e.Event == new ReplayEvent(ReplayEvent.Covered, "yes")), "no ad covered the screen");

        var (code, text) = GameProcess.Run(window: false, "--headless", "--replay", file);
        output.WriteLine(text);
        Assert.True(code == 0 && text.Contains("as recorded"), $"it did not replay headless as recorded:\n{text}");
        var (windowCode, windowText) = GameProcess.Run(window: true, "--replay", file, "--replay-speed", "4", "--fps-cap", "60", "--frames", GameProcess.WindowReplayFrames, "--hide-ads");
        output.WriteLine(windowText);
        Assert.True(windowCode == 0 && windowText.Contains("as recorded"), $"it did not replay in the window as recorded:\n{windowText}");
    }

    private static string Click(string path)
    {
        var (x, y) = CentreOf(path);
        return $"xdotool mousemove {x} {y} sleep 0.3 mousedown 1 sleep 0.1 mouseup 1";
    }

    /// <summary>Where an element of level 1's interface is drawn in a 1280×720 window, with the pause panel and the settings' keys page open.</summary>
    private static (int X, int Y) CentreOf(string path)
    {
        using var game = DeadCountGame.CreateHarness();
        game.Store.SetInt("Levels", 1);
        game.Boot(SceneNames.Gameplay).StepSeconds(1);
        if (path != GameplayPaths.ControlsCardOk && path != GameplayPaths.BriefingOk)
        {
            game.Press(GameplayPaths.ControlsCardOk).Step().Press(GameplayPaths.BriefingOk).StepSeconds(0.5).Press(GameplayPaths.PauseButton).Step();
            if (game.IsShown(Ad)) game.StepSeconds(4).Press(Ad + "/Close").Step();
            if (path.StartsWith(GameplayPaths.SettingsScreen, StringComparison.Ordinal))
                game.Press(GameplayPaths.PauseSettings).Step().Press(GameplayPaths.SettingsScreen + "/TabBindings").Step();
        }
        var rect = game.Get<UiRect>(path).ScreenRect;
        var centre = rect.Position + rect.Size / 2;
        return ((int)centre.X, (int)centre.Y);
    }
}
