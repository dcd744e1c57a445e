/*
 * Records levels played in a headless game and checks that each recording goes the same way in a
 * second game. A test subscribes to the recorder's Finished event before play starts, drives the
 * level by bot or by scripted presses, and calls Quit so that a level still running is closed and
 * handed over. PlaysAsRecorded then sends the replay through the file format and plays it in a new
 * game with an in-memory store. The held key test replays by itself, because it has to look at the
 * buttons after a single frame.
 */
using DeadCount.Engine.Input;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game.Ads;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Playtest;
using DeadCount.Game.Replays;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;
using DeadCount.Kits.Actions;
using Xunit.Abstractions;

using DeadCount.Game.Tests.Level;

namespace DeadCount.Game.Tests.Replays;

public class ReplayPlaybackTests(ITestOutputHelper output)
{
    [Trait("Category", "Slow")]
    [Fact]
    public void Three_levels_the_bot_played_replay_headless_to_the_same_kills_headshots_coins_and_time_left()
    {
        var replays = new List<Replay>();
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            var results = Autoplay.Play(h.Runtime, 1, 3, output.WriteLine);
            Assert.All(results, r => Assert.True(r.Won, r.ToString()));
            // The last level's panel may have come up in the bot's last frame: quitting ends its recording.
            h.Runtime.Quit();
        }
        Assert.Equal(3, replays.Count);
        Assert.All(replays, r => Assert.Equal(LevelOutcome.Won, LevelOutcome.From(r.Result)!.Value.Ending));
        foreach (var replay in replays) PlaysAsRecorded(replay);
    }

    /// <summary>
    /// Covers both values of BeganInFrame: the level booted directly has it false, the one that
    /// returns after the restart has it true, and each must replay from its own kind of start.
    /// </summary>
    [Fact]
    public void A_level_restarted_from_the_pause_panel_and_the_level_that_comes_back_through_the_loading_screen_replay_as_they_went()
    {
        var replays = new List<Replay>();
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            h.Store.SetInt("Levels", 1);
            // Fire and forward are held for two seconds so that the recording has real input to
            // reproduce, and both are let go before the pause panel is used.
            h.Boot(SceneNames.Gameplay).StepSeconds(2.5).DismissControlsCard().Press(GameplayPaths.BriefingOk).Hold(ControlNames.Fire).Axis(ControlNames.JoystickMoveY, 1f).StepSeconds(2);
            h.Release(ControlNames.Fire).Axis(ControlNames.JoystickMoveY, 0f).Press(GameplayPaths.PauseButton).StepSeconds(0.5).Press(GameplayPaths.PauseRestart);
            // The restart ends the first recording, so its arrival marks the change of level. The
            // look input that follows belongs to the second recording, which only Quit ends.
            h.StepUntil(() => replays.Count == 1, 10, "the restart");
            h.StepSeconds(3).Axis(ControlNames.JoystickLookX, 0.7f).StepSeconds(1);
            h.Runtime.Quit();
        }
        Assert.Equal([LevelOutcome.Left, LevelOutcome.Quit], replays.Select(r => LevelOutcome.From(r.Result)!.Value.Ending));
        Assert.False(replays[0].BeganInFrame);
        Assert.True(replays[1].BeganInFrame);
        foreach (var replay in replays) PlaysAsRecorded(replay);
    }

    [Fact]
    public void A_level_played_in_an_ultrawide_window_replays_at_that_shape_so_its_taps_land_where_they_did()
    {
        var replays = new List<Replay>();
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            // Set before the boot, so the level is laid out at this shape from its first frame.
            // PlaysAsRecorded sets no screen size, so the replay itself has to bring the shape
            // along.
            h.Runtime.Ui.ScreenSize = new System.Numerics.Vector2(2560f, 1080f);
            h.Store.SetInt("Levels", 1);
            h.Boot(SceneNames.Gameplay).StepSeconds(2.5).DismissControlsCard().Press(GameplayPaths.BriefingOk).StepSeconds(1);
            h.Press(GameplayPaths.PauseButton).StepSeconds(0.5).Press(GameplayPaths.PauseRestart);
            h.StepUntil(() => replays.Count == 1, 10, "the restart");
            h.Runtime.Quit();
        }
        // Only the recording that the restart ended is examined; whatever the quit may have cut
        // short after it is left aside.
        Assert.Equal(LevelOutcome.Left, LevelOutcome.From(replays[0].Result)!.Value.Ending);
        PlaysAsRecorded(replays[0]);
    }

    [Fact]
    public void A_level_played_beside_ads_replays_without_them_though_a_banner_moved_the_interface_and_a_tap_closed_the_pause_ad()
    {
        var replays = new List<Replay>();
        // A tall banner along the top, so that the interface under it moves down and a tap on it lands elsewhere without it.
        var config = Path.Combine(Directory.CreateTempSubdirectory("deadcount-ads-").FullName, "ads.json");
        File.WriteAllText(config, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Ads", "ads.json"))
            .Replace("\"width\": 320, \"height\": 50, \"position\": \"bottom\"", "\"width\": 320, \"height\": 90, \"position\": \"top\""));
        using (var h = DeadCountGame.CreateHarness(settings: Settings.Empty.With(GameFlags.AdsConfig, config)))
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            h.Store.SetInt("Levels", 1);
            // A player past the first level, so the pause's interstitial is not held back.
            h.Store.SetInt("UnlockStatus", 1);
            h.Boot(SceneNames.Gameplay);
            AdPlacements.Banner(h.Runtime, false, 0);
            // Space is reserved at the top only if the banner sits there, so this wait also shows
            // that the replacement in the config text took effect.
            h.StepUntil(() => h.Runtime.Ui.ReservedTop > 0f, 10, "a banner");
            h.StepSeconds(1).DismissControlsCard().Press(GameplayPaths.BriefingOk).StepSeconds(1).Press(GameplayPaths.PauseButton);
            var layer = h.Get<AdLayer>(AdLayer.CanvasName);
            // Waiting for an active Close child, and not just for an open ad, makes sure that the
            // tap below has something to hit.
            h.StepUntil(() => layer.OpenFullScreen?.Transform.Find("Close") is { GameObject.ActiveSelf: true }, 10, "the pause ad, closable");
            h.Press(AdLayer.CanvasName + "/FullScreen/" + layer.OpenFullScreen!.Name + "/Close").Step();
            Assert.False(layer.FullScreenOpen);
            h.StepSeconds(0.5).Press(GameplayPaths.Resume).StepSeconds(2);
            h.Runtime.Quit();
        }
        File.Delete(config);
        // The replaying game is given no AdsConfig flag, so the recorded taps have to work with
        // neither the banner nor the pause ad there. Single holds because the level is never
        // restarted and only Quit ends it.
        PlaysAsRecorded(Assert.Single(replays));
    }

    [Fact]
    public void A_key_held_as_the_level_comes_in_is_no_fresh_press_in_the_replay_either()
    {
        var replays = new List<Replay>();
        bool pressedThen;
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            h.Store.SetInt("Levels", 1);
            h.Runtime.Input.SetKey(Key.Space, true);
            // Three frames pass with the key down before the level is booted, so the press is
            // already old when the level first reads Jump.
            h.Step(3).Boot(SceneNames.Gameplay);
            pressedThen = ActionMap.Of(h.Runtime).GetButtonDown(ControlNames.Jump);
            h.Runtime.Quit();
        }
        var replay = ReplayFormat.Read(ReplayFormat.Write(Assert.Single(replays)));
        using var again = DeadCountGame.CreateHarness(SaveStore.InMemory(), ReplayRun.FlagsFor(Settings.Empty), settingsFile: ReplayRun.SettingsOf(replay, new Log()));
        // A wrong press would show in the first frame only, since the key stays down after it, so
        // the playback is stepped once and the buttons are read straight away.
        ReplayRun.Begin(again.Runtime, replay).Playback.StepFrame();
        Assert.False(pressedThen);
        Assert.True(ActionMap.Of(again.Runtime).GetButton(ControlNames.Jump));
        Assert.False(ActionMap.Of(again.Runtime).GetButtonDown(ControlNames.Jump));
    }

    // Through the file format, as a player's replay comes, into a game of its own; the same frames and the same outcome.
    private void PlaysAsRecorded(Replay recorded)
    {
        var replay = ReplayFormat.Read(ReplayFormat.Write(recorded));
        using var again = DeadCountGame.CreateHarness(SaveStore.InMemory(), ReplayRun.FlagsFor(Settings.Empty), settingsFile: ReplayRun.SettingsOf(replay, new Log()));
        var lines = new List<string>();
        Replay? replayed = null;
        // The replaying game records as well. The ??= keeps the first recording that finishes, so
        // a later one cannot replace the one to be compared.
        LevelRecorder.Of(again.Runtime).Finished += r => replayed ??= r;
        var code = ReplayRun.PlayHeadless(again.Runtime, replay, lines.Add);
        output.WriteLine(string.Join("\n", lines));
        // The lines reported by the playback become the failure message, so a mismatch can be read
        // from the test result. The frame count is compared separately, against the new recording.
        Assert.True(code == 0, string.Join("\n", lines));
        Assert.Equal(recorded.Frames, replayed!.Frames);
    }
}
