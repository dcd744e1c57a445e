/*
 * Plays level 1 with the bot, breaks in once after the first kill, and hands back the recordings
 * made. Play sets up a player who gets ads, listens for finished recordings and steps frame by
 * frame. At the first kill it calls Interrupt, which acts out one of the named interruptions and
 * tells whether Fire now sits on another key. PutAdAway closes the ad that comes with a pause, and
 * fails if none is up. The interruption's text is what ties it together: it picks the case, and
 * how it begins sets the number of recordings to wait for.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Input;
using DeadCount.Engine.Replays;
using DeadCount.Game.Ads;
using DeadCount.Game.Controls;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Playtest;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Game.Replays;
using DeadCount.Game.Scenes;
using DeadCount.Game.Tests.Ads;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Tests.Replays;

/// <summary>
/// Level 1 played headless by the bot with ads on, interrupted after its first kill the way a player interrupts a
/// level, then played on to more kills; gives the recordings it leaves.
/// </summary>
public static class InterruptedLevel
{
    private const string Ad = "AdCanvas/FullScreen/Interstitial";
    private const Key NewFire = Key.U;

    /// <summary>
    /// Each text is both a test row and a case label in Interrupt, so the two must match letter for
    /// letter. The beginnings "restart" and "home" are also tested for by the code that counts and
    /// checks the recordings.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "pause button, the pause ad put away with Escape, resume button",
        "Escape pauses, Escape puts the ad away, Escape resumes",
        "the window loses the focus and gets it back, resume button, then Escape pauses, the ad put away with Escape",
        "Fire rebound on pause, settings, keys",
        "Fire rebound by the host",
        "the controls card from the pause panel",
        "an ad covers the screen in play",
        "restart from the pause panel",
        "home from the pause panel",
    ];

    public static TheoryData<string> Table => [.. Kinds];

    /// <summary>
    /// Gives the finished recordings in the order they ended, with the kills counted just before
    /// the interruption and when play stopped. It fails if the bot never made a kill, since nothing
    /// would then have been interrupted.
    /// </summary>
    public static List<Replay> Play(string interruption, out int killsThen, out int killsAtEnd)
    {
        var replays = new List<Replay>();
        using var h = DeadCountGame.CreateHarness();
        var progress = PlayerProgress.Of(h.Runtime);
        Game.Playtest.Playtest.NewPlayer(progress);
        // A player who finished a level before, so that pausing brings an ad.
        progress.Unlocks.RecordCompleted(1);
        h.Store.SetInt("Levels", 1);
        WokenAds.Of(h.Runtime);
        // Listening starts before the scene boots, so no recording can end unheard.
        LevelRecorder.Of(h.Runtime).Finished += replays.Add;
        h.Boot(SceneNames.Gameplay);
        var bot = new PlaytestBot(h.Runtime);
        var scene = h.Scene;
        var counters = GameServices.Of(h.Runtime).Counters;
        // A restart ends one recording and begins another, so two are awaited there and one
        // otherwise.
        var expected = interruption.StartsWith("restart", StringComparison.Ordinal) ? 2 : 1;
        bool interrupted = false, rebound = false;
        killsThen = 0;
        // Stops after 9,000 frames if the recordings never come, leaving the caller to find too
        // few of them.
        for (var f = 0; f < 60 * 150 && replays.Count < expected; f++)
        {
            if (!interrupted && counters.DeathCount >= 1)
            {
                interrupted = true;
                killsThen = counters.DeathCount;
                // The bot may be holding buttons at this moment. They are let go and one frame is
                // stepped, so that none is still held down while the player's own presses follow.
                h.Runtime.Input.ReleaseAllVirtual();
                h.Step();
                rebound = Interrupt(h, interruption);
            }
            // A restart or going home brings a new scene, and the bot was made for the old one, so
            // a new bot takes over.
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
        // Without this check a bot that killed nothing would pass for an interruption that did no
        // harm.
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
                // PutAdAway gives the harness back, so the next press can follow in one chain.
                // Here that is the Escape that resumes, checked by the pause panel being gone.
                PutAdAway(h.PressKey(Key.Escape)).PressKey(Key.Escape);
                Assert.False(h.IsShown(GameplayPaths.Pause));
                return false;
            case "the window loses the focus and gets it back, resume button, then Escape pauses, the ad put away with Escape":
                // The window is away for a second. The pause must still be up once the focus is
                // back, and Resume is pressed without putting an ad away: in this case the ad
                // comes with the second pause, the one made with Escape.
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
                // The first key answers the waiting binding. The two Escapes then lead out of the
                // settings and the pause, and the next line checks that play is on again.
                h.PressKey(NewFire).Step().PressKey(Key.Escape).PressKey(Key.Escape);
                Assert.False(h.IsShown(GameplayPaths.Pause));
                // Reads the binding back, so a press that went astray fails here and not later as
                // a bot that cannot shoot.
                Assert.Equal(InputSource.Of(NewFire), new Rebinding(GameSettings.Of(h.Runtime)).Current(GameActions.Find("fire")!, BindingColumn.Primary));
                return true;
            case "Fire rebound by the host":
                // As a tool beside the game might, or the host itself: not through the game's input at all.
                new Rebinding(GameSettings.Of(h.Runtime)).Bind(GameActions.Find("fire")!, BindingColumn.Primary, InputSource.Of(NewFire));
                return true;
            case "the controls card from the pause panel":
                // Escape closes only the controls card, so the pause panel is still there for
                // Resume.
                PutAdAway(h.PressKey(Key.Escape)).Press(GameplayPaths.PauseControls).StepSeconds(1).PressKey(Key.Escape).Press(GameplayPaths.Resume).Step();
                return false;
            case "an ad covers the screen in play":
                // The ad is asked for directly and not through a pause, so it comes up over
                // running play. No Resume follows once it is closed.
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
            // A text added to Kinds without a case fails here instead of playing on uninterrupted
            // and passing.
            default: throw new ArgumentException(interruption);
        }
    }

    // Escape at once (the ad takes it and stays), then again once it can be closed.
    private static GameHarness PutAdAway(GameHarness h)
    {
        Assert.True(h.IsShown(Ad), "no ad came");
        h.PressKey(Key.Escape);
        Assert.True(h.IsShown(Ad), "the ad went before it could be closed");
        // The ad can be closed once its Close button shows, so that is waited for rather than a
        // fixed time.
        h.StepUntil(() => h.IsShown(Ad + "/Close"), 10, "the ad can be closed");
        h.PressKey(Key.Escape);
        Assert.False(h.IsShown(Ad), "Escape did not close the ad");
        return h;
    }
}
