/*
 * Compares the level manager's TimeLeft before and after stepping while something covers the play
 * field, then again once the cover is gone. While covered the time must be exactly equal;
 * afterwards it must fall by the seconds stepped, give or take 0.1 s. Tests about ads or the pause
 * panel mark the controls card as dismissed in the boot callback, so that it cannot be what holds
 * the clock.
 */
using DeadCount.Game.Ads;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Level;

/// <summary>The countdown runs only while the player can play: not under the controls card, not under a full-screen ad.</summary>
public class ClockHoldTests
{
    private static AdLayer Ads(Engine.Hosting.GameHarness h) => AdPlatform.Of(h.Runtime).Layer;

    [Fact]
    public void The_countdown_stands_still_while_the_controls_card_is_up_and_runs_under_the_briefing_once_it_is_dismissed()
    {
        using var h = LevelWorld.Boot(1);
        Assert.True(h.IsShown(GameplayPaths.ControlsCard));
        // Far longer than any tolerance, yet the full 60 s of level 1 must remain.
        h.StepSeconds(13);
        Assert.Equal(60f, h.Manager().TimeLeft);
        Assert.Equal("1:00", h.Text(GameplayPaths.Timer));

        // The briefing is still up during these two seconds, which shows that it does not hold the
        // clock: 60 falls to about 58.
        h.Press(GameplayPaths.ControlsCardOk).StepSeconds(2);
        Assert.True(h.IsShown(GameplayPaths.Briefing));
        Assert.InRange(h.Manager().TimeLeft, 57.9f, 58.1f);
    }

    [Fact]
    public void The_controls_card_from_the_pause_panel_keeps_the_countdown_still_after_resume_until_dismissed()
    {
        using var h = LevelWorld.Boot(2, h => GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed = true).Confirm();
        h.Press(GameplayPaths.PauseButton).Step().Press(GameplayPaths.PauseControls).Step();
        var left = h.Manager().TimeLeft;
        // Resume is called on the manager, leaving the card up, so the pause is over and the card
        // alone must hold the time.
        h.Manager().Resume();
        h.StepSeconds(3);
        Assert.Equal(left, h.Manager().TimeLeft);
        h.Press(GameplayPaths.ControlsCardOk).StepSeconds(1);
        Assert.True(h.Manager().TimeLeft < left - 0.9f);
    }

    [Fact]
    public void An_interstitial_over_a_level_holds_the_countdown_until_it_closes()
    {
        using var h = LevelWorld.Boot(3, h =>
        {
            GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed = true;
            h.Store.SetInt("UnlockStatus", 2);
        });
        // Woken as the game's first ask would, and past its start-up and first loads.
        AdPlacements.HideBanner(h.Runtime);
        var ads = GameAds.Service(h.Runtime)!;
        h.StepSeconds(4).Confirm().Step();
        // Asked of the service directly, with no pause or fail panel involved, so the hold can be
        // put down to the ad.
        ads.ShowInterstitial(AdPlacements.Gameplay);
        Assert.True(Ads(h).FullScreenOpen);
        var left = h.Manager().TimeLeft;
        h.StepSeconds(5);
        Assert.Equal(left, h.Manager().TimeLeft);
        h.CloseAd().StepSeconds(1);
        Assert.InRange(h.Manager().TimeLeft, left - 1.1f, left - 0.9f);
    }

    [Fact]
    public void After_a_focus_pause_the_restart_s_interstitial_covers_the_new_level_whose_countdown_waits_for_it()
    {
        using var h = LevelWorld.Boot(4, h =>
        {
            GameSettings.Of(h.Runtime).Prompts.ControlsCardDismissed = true;
            h.Store.SetInt("UnlockStatus", 3);
        });
        AdPlacements.HideBanner(h.Runtime);
        // Watching starts after the waking call above, so that call does not show up in the empty
        // list expected below.
        var watch = h.WatchAds();
        h.StepSeconds(4).Confirm().StepSeconds(1);
        h.Runtime.Input.WindowFocused = false;
        // Losing focus pauses the level but asks nothing of the ad service, unlike a press on the
        // pause button.
        h.Step(2);
        Assert.True(h.IsShown(GameplayPaths.Pause));
        Assert.False(Ads(h).FullScreenOpen);
        Assert.Empty(watch.Calls);

        // The restart creates a new manager, so a changed reference tells the new level from the
        // old one; a time limit above 0 then tells that it has been set up.
        var before = h.Manager();
        h.Press(GameplayPaths.PauseRestart);
        // Focus returns before any further step, so the new level does not run in the unfocused
        // state that paused the old one.
        h.Runtime.Input.WindowFocused = true;
        h.StepUntil(() => h.Manager() != before && h.Manager().TimeLimit > 0f, 10, "the level set up again");
        Assert.True(Ads(h).FullScreenOpen);
        h.StepSeconds(3);
        // Exact equality: not one frame may be taken off the new level's time while the ad is
        // open.
        Assert.Equal(h.Manager().TimeLimit, h.Manager().TimeLeft);
        h.CloseAd().StepSeconds(1);
        Assert.InRange(h.Manager().TimeLeft, h.Manager().TimeLimit - 1.1f, h.Manager().TimeLimit - 0.9f);
    }
}
