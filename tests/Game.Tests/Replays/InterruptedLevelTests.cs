using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game.Ads;
using DeadCount.Game.Controls;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Playtest;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Game.Replays;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Actions;
using Xunit.Abstractions;
using DeadCount.Game.Tests.Ads;

namespace DeadCount.Game.Tests.Replays;

/// <summary>
/// Level 1 played by the bot with ads on, interrupted after its first kill the way a player interrupts a level,
/// then played on to more kills; every recording it leaves replays headless to the same end.
/// </summary>
public class InterruptedLevelTests(ITestOutputHelper output)
{
    private const string Ad = "AdCanvas/FullScreen/Interstitial";
    private const Key NewFire = Key.U;

    [Trait("Category", "Slow")]
    [Theory]
    [InlineData("pause button, the pause ad put away with Escape, resume button")]
    [InlineData("Escape pauses, Escape puts the ad away, Escape resumes")]
    [InlineData("the window loses the focus and gets it back, resume button, then Escape pauses, the ad put away with Escape")]
    [InlineData("Fire rebound on pause, settings, keys")]
    [InlineData("Fire rebound by the host")]
    [InlineData("the controls card from the pause panel")]
    [InlineData("an ad covers the screen in play")]
    [InlineData("restart from the pause panel")]
    [InlineData("home from the pause panel")]
    public void A_level_interrupted_after_a_kill_replays_to_the_same_kills_headshots_coins_and_time_left(string interruption)
    {
        var replays = Play(interruption, out var killsThen, out var killsAtEnd);
        output.WriteLine($"{killsThen} kills before the interruption, {killsAtEnd} at the end");
        if (interruption.StartsWith("home", StringComparison.Ordinal))
            Assert.Equal(LevelOutcome.Left, LevelOutcome.From(Assert.Single(replays).Result)!.Value.Ending);
        else
        {
            Assert.True(killsAtEnd > (interruption.StartsWith("restart", StringComparison.Ordinal) ? 0 : killsThen), "no kill came after the interruption");
            Assert.Equal(interruption.StartsWith("restart", StringComparison.Ordinal) ? 2 : 1, replays.Count);
        }
        foreach (var replay in replays) PlaysAsRecorded(replay);
    }

    private List<Replay> Play(string interruption, out int killsThen, out int killsAtEnd)
    {
        var replays = new List<Replay>();
        using var h = DeadCountGame.CreateHarness();
        var progress = PlayerProgress.Of(h.Runtime);
        Game.Playtest.Playtest.NewPlayer(progress);
        // A player who finished a level before, so that pausing brings an ad.
        progress.Unlocks.RecordCompleted(1);
        h.Store.SetInt("Levels", 1);
        WokenAds.Of(h.Runtime);
        LevelRecorder.Of(h.Runtime).Finished += replays.Add;
        h.Boot(SceneNames.Gameplay);
        var bot = new PlaytestBot(h.Runtime);
        var scene = h.Scene;
        var counters = GameServices.Of(h.Runtime).Counters;
        var expected = interruption.StartsWith("restart", StringComparison.Ordinal) ? 2 : 1;
        bool interrupted = false, rebound = false;
        killsThen = 0;
        for (var f = 0; f < 60 * 150 && replays.Count < expected; f++)
        {
            if (!interrupted && counters.DeathCount >= 1)
            {
                interrupted = true;
                killsThen = counters.DeathCount;
                h.Runtime.Input.ReleaseAllVirtual();
                h.Step();
                rebound = Interrupt(h, interruption);
            }
            if (h.Scene != scene)
            {
                scene = h.Scene;
                bot = new PlaytestBot(h.Runtime);
            }
            bot.Think();
            if (rebound)
            {
                // The bot pulls the trigger by name; this player pulls it with the key Fire was bound to.
                h.Runtime.Input.SetKey(NewFire, h.Runtime.Input.IsVirtualHeld(ControlNames.Fire));
                h.Runtime.Input.SetVirtualButton(ControlNames.Fire, false);
            }
            h.Step();
        }
        killsAtEnd = counters.DeathCount;
        h.Runtime.Quit();
        Assert.True(interrupted, "the bot made no kill");
        return replays;
    }

    // True when Fire is on the new key from here on.
    private static bool Interrupt(GameHarness h, string interruption)
    {
        switch (interruption)
        {
            case "pause button, the pause ad put away with Escape, resume button":
                h.Press(GameplayPaths.PauseButton).Step();
                PutAdAway(h).Press(GameplayPaths.Resume).Step();
                return false;
            case "Escape pauses, Escape puts the ad away, Escape resumes":
                PutAdAway(h.PressKey(Key.Escape)).PressKey(Key.Escape);
                Assert.False(h.IsShown(GameplayPaths.Pause));
                return false;
            case "the window loses the focus and gets it back, resume button, then Escape pauses, the ad put away with Escape":
                h.Runtime.Input.WindowFocused = false;
                h.StepSeconds(1);
                h.Runtime.Input.WindowFocused = true;
                Assert.True(h.Step().IsShown(GameplayPaths.Pause), "losing the focus did not pause");
                h.Press(GameplayPaths.Resume).StepSeconds(1);
                PutAdAway(h.PressKey(Key.Escape)).Press(GameplayPaths.Resume).Step();
                return false;
            case "Fire rebound on pause, settings, keys":
                PutAdAway(h.PressKey(Key.Escape)).Press(GameplayPaths.PauseSettings).Step();
                h.Press(GameplayPaths.SettingsScreen + "/TabBindings").Step().Press(GameplayPaths.SettingsScreen + "/Bindings/fire/Primary").Step(2);
                h.PressKey(NewFire).Step().PressKey(Key.Escape).PressKey(Key.Escape);
                Assert.False(h.IsShown(GameplayPaths.Pause));
                Assert.Equal(InputSource.Of(NewFire), new Rebinding(GameSettings.Of(h.Runtime)).Current(GameActions.Find("fire")!, BindingColumn.Primary));
                return true;
            case "Fire rebound by the host":
                // As a tool beside the game might, or the host itself: not through the game's input at all.
                new Rebinding(GameSettings.Of(h.Runtime)).Bind(GameActions.Find("fire")!, BindingColumn.Primary, InputSource.Of(NewFire));
                return true;
            case "the controls card from the pause panel":
                PutAdAway(h.PressKey(Key.Escape)).Press(GameplayPaths.PauseControls).StepSeconds(1).PressKey(Key.Escape).Press(GameplayPaths.Resume).Step();
                return false;
            case "an ad covers the screen in play":
                AdPlacements.InterstitialKeepingBanner(h.Runtime, true, AdPlacements.Gameplay);
                Assert.True(h.Step().IsShown(Ad), "no ad came");
                PutAdAway(h);
                return false;
            case "restart from the pause panel":
                PutAdAway(h.PressKey(Key.Escape)).Press(GameplayPaths.PauseRestart).Step();
                return false;
            case "home from the pause panel":
                PutAdAway(h.PressKey(Key.Escape)).Press(GameplayPaths.PauseHome).Step();
                return false;
            default: throw new ArgumentException(interruption);
        }
    }

    // Escape at once (the ad takes it and stays), then again once it can be closed.
    private static GameHarness PutAdAway(GameHarness h)
    {
        Assert.True(h.IsShown(Ad), "no ad came");
        h.PressKey(Key.Escape);
        Assert.True(h.IsShown(Ad), "the ad went before it could be closed");
        h.StepUntil(() => h.IsShown(Ad + "/Close"), 10, "the ad can be closed");
        h.PressKey(Key.Escape);
        Assert.False(h.IsShown(Ad), "Escape did not close the ad");
        return h;
    }

    private void PlaysAsRecorded(Replay recorded)
    {
        var replay = ReplayFormat.Read(ReplayFormat.Write(recorded));
        using var again = DeadCountGame.CreateHarness(SaveStore.InMemory(), ReplayRun.FlagsFor(Settings.Empty), settingsFile: ReplayRun.SettingsOf(replay, new Log()));
        var lines = new List<string>();
        var code = ReplayRun.PlayHeadless(again.Runtime, replay, lines.Add);
        output.WriteLine(string.Join("\n", lines));
        Assert.True(code == 0, string.Join("\n", lines));
    }
}
