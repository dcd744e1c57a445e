/*
 * Checks the limit on how often interstitials may show. It is counted in seconds of play, which
 * leave out paused time and time under a full-screen ad, and it runs from the close of the last
 * interstitial. A second condition, a callback that says whether the player has engaged, declines
 * interstitials on its own. The tests read the ad history for what was shown and the log for what
 * was declined, since a request that merely found no ad writes no such line.
 */
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class InterstitialCapTests
{
    private const double Cap = 30;

    /// <summary>
    /// Counts declines for either reason, the cap or a player not yet engaged.
    /// </summary>
    private static int Declines(DeadCount.Engine.Hosting.GameHarness game) => game.Log.Lines.Count(l => l.Contains("declined", StringComparison.Ordinal));

    /// <summary>
    /// Waits out the close delay, as the button cannot be pressed sooner, and steps once more so
    /// that play is running again when the test goes on.
    /// </summary>
    private static void CloseAd(DeadCount.Engine.Hosting.GameHarness game) =>
        game.StepSeconds(AdsRig.CloseDelay).Press(AdsRig.Interstitial + "/Close").Step();

    [Fact]
    public void Within_the_cap_of_play_an_interstitial_is_declined_with_one_line_and_after_it_one_shows_again()
    {
        using var game = AdsRig.Boot(AdsRig.Config(cap: Cap)).UntilLoaded();
        var service = game.Service();
        service.ShowInterstitial(0);
        CloseAd(game);

        service.ShowInterstitial(0);
        // Another placement is declined as well: the cap is shared and not kept for each
        // placement.
        service.ShowInterstitial(1);
        Assert.Single(game.Layer().History);
        Assert.Equal(2, Declines(game));
        // Declined requests are recorded like any other, so the call list counts requests and not
        // ads.
        Assert.Equal(3, service.Calls.Count(c => c.Operation == nameof(AdService.ShowInterstitial)));

        // The seconds the ad was up were not play: the cap runs from its close.
        game.StepSeconds(Cap - 1);
        service.ShowInterstitial(0);
        Assert.Single(game.Layer().History);
        // 29 seconds were too few; 1.1 more makes 30.1 and passes the cap of 30.
        game.StepSeconds(1.1);
        service.ShowInterstitial(0);
        Assert.Equal(2, game.Layer().History.Count);
    }

    [Fact]
    public void Time_paused_and_time_under_a_full_screen_ad_are_not_play()
    {
        using var game = AdsRig.Boot(AdsRig.Config(cap: Cap)).UntilLoaded();
        var service = game.Service();
        var before = service.Platform.PlaySeconds;
        service.ShowInterstitial(0);
        // Longer than the whole cap, so if this time counted as play the cap would be over before
        // the ad is closed.
        game.StepSeconds(Cap + 5);
        Assert.Equal(before, service.Platform.PlaySeconds, 6);
        game.Press(AdsRig.Interstitial + "/Close").Step();

        game.Runtime.Time.TimeScale = 0f;
        // Another 35 seconds, this time with the game paused, and the request after them is still
        // declined.
        game.StepSeconds(Cap + 5);
        service.ShowInterstitial(0);
        Assert.Single(game.Layer().History);
        game.Runtime.Time.TimeScale = 1f;
        game.StepSeconds(Cap);
        service.ShowInterstitial(0);
        Assert.Equal(2, game.Layer().History.Count);
    }

    [Fact]
    public void Rewarded_videos_are_never_capped_and_do_not_start_the_cap()
    {
        using var game = AdsRig.Boot(AdsRig.Config(cap: Cap)).UntilLoaded();
        var service = game.Service();
        // Would decline any interstitial, so two videos showing under it proves that rewarded
        // videos skip this condition too.
        service.Platform.PlayerEngaged = static () => false;
        for (var i = 0; i < 2; i++)
        {
            service.ShowRewardedVideo(0);
            game.StepSeconds(AdsRig.VideoLength + 0.1).Press(AdsRig.Video + "/Close").Step();
        }
        service.Platform.PlayerEngaged = static () => true;
        // Follows straight after the second video, so it could not show if a video had started the
        // cap.
        service.ShowInterstitial(0);

        Assert.Equal(["RewardedVideo C", "RewardedVideo C", "Interstitial C"], game.Layer().History);
        Assert.Equal(0, Declines(game));
    }

    [Fact]
    public void Before_the_player_has_engaged_every_interstitial_is_declined_and_the_first_one_after_shows()
    {
        using var game = AdsRig.Boot(AdsRig.Config(cap: Cap)).UntilLoaded();
        var service = game.Service();
        var engaged = false;
        // The callback reads the local variable each time it is asked, so setting the variable
        // further down changes the platform's answer.
        service.Platform.PlayerEngaged = () => engaged;

        service.ShowInterstitial(0);
        // Twice the cap, so the next decline cannot be blamed on it.
        game.StepSeconds(Cap * 2);
        service.ShowInterstitial(1);
        Assert.Empty(game.Layer().History);
        Assert.Equal(2, game.Log.Lines.Count(l => l.Contains("declined: the player has not finished a first level yet", StringComparison.Ordinal)));

        engaged = true;
        service.ShowInterstitial(1);
        // Placement 1 takes turns and still starts with B: the declined request did not use up a
        // turn.
        Assert.Equal(["Interstitial B"], game.Layer().History);
    }

    [Fact]
    public void A_call_that_found_no_ad_ready_does_not_start_the_cap()
    {
        // At 1.5 seconds start-up is over but the loads run until 4, so the request finds nothing.
        // Three seconds more makes 4.5, and the next one must show at once.
        using var game = AdsRig.Boot(AdsRig.Config(cap: Cap, load: 3)).StepSeconds(AdsRig.Startup + 0.5);
        var service = game.Service();
        service.ShowInterstitial(0);
        Assert.Empty(game.Layer().History);
        game.StepSeconds(3);
        service.ShowInterstitial(0);
        Assert.Single(game.Layer().History);
        Assert.Equal(0, Declines(game));
    }

    [Fact]
    public void The_shipped_configuration_caps_at_three_minutes()
    {
        var config = AdConfigLoader.Load(AdConfigLoader.DefaultPath, new DeadCount.Engine.Platform.Log());
        Assert.Equal(180, config.InterstitialCapSeconds);
        // The built-in default is the same 180 seconds, so a file that leaves the setting out gets
        // the cap as well.
        Assert.Equal(180, new AdConfig().InterstitialCapSeconds);
    }
}
