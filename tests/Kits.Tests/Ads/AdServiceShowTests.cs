/*
 * Checks which ad a show request leads to, and when it leads to none. A request names a placement
 * by index; the placement's list and its order setting decide which network is asked first, and
 * the next in the list follows when that one has nothing ready. The tests read the outcome from
 * the ad layer, whose history lists the full-screen ads in the order they opened. Most of them
 * wait for the first loads before asking.
 */
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class AdServiceShowTests
{
    [Fact]
    public void An_interstitial_comes_from_the_first_network_in_the_list_that_has_one_ready()
    {
        // Loads take 3 seconds here, longer than the 2-second close delay, so C cannot have its
        // next ad ready by the second request. The first loads end at 1 + 3 seconds, and 0.05 is
        // margin.
        using var game = AdsRig.Boot(AdsRig.Config(load: 3)).StepSeconds(AdsRig.Startup + 3.05);
        var service = game.Service();

        service.ShowInterstitial(0);
        Assert.True(game.IsShown(AdsRig.Interstitial));
        Assert.Equal("AD - NETWORK C", game.Text(AdsRig.Interstitial + "/Badge"));
        game.StepSeconds(AdsRig.CloseDelay).Press(AdsRig.Interstitial + "/Close");

        // C is loading its next ad, so B, the next in the list, shows.
        service.ShowInterstitial(0);
        Assert.Equal(["Interstitial C", "Interstitial B"], game.Layer().History);
    }

    [Fact]
    public void A_network_without_a_ready_ad_is_asked_to_load_one_for_a_later_call()
    {
        // A fill rate of 0 makes each load of these three come back empty. D still fills, but no
        // placement lists it.
        using var game = AdsRig.Boot(AdsRig.Config(fillA: 0, fillB: 0, fillC: 0)).UntilLoaded();
        var service = game.Service();
        var c = service.Platform.Network("C").MediationSlot(AdFormat.Interstitial);
        // Start-up has already caused loads, so the increase is compared and not the total.
        var loadsBefore = c.LoadsStarted;

        service.ShowInterstitial(0);

        Assert.False(game.Layer().FullScreenOpen);
        Assert.Equal(loadsBefore + 1, c.LoadsStarted);
        Assert.True(c.IsLoading);
    }

    [Fact]
    public void Taking_turns_starts_one_network_further_on_each_call()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();

        // Placement 1 lists B and C and takes turns, so the three calls start at B, C and B again.
        // Each ad is closed before the next request, because an open one would block it.
        for (var i = 0; i < 3; i++)
        {
            service.ShowInterstitial(1);
            game.StepSeconds(AdsRig.CloseDelay).Press(AdsRig.Interstitial + "/Close");
        }

        Assert.Equal(["Interstitial B", "Interstitial C", "Interstitial B"], game.Layer().History);
    }

    /// <summary>
    /// The rig has placements 0 to 2, so -1 and 3 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(2)] // a placement with empty lists and no banner
    public void An_index_outside_the_list_or_a_placement_with_nothing_in_it_shows_nothing(int index)
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();

        service.ShowInterstitial(index);
        service.ShowRewardedVideo(index);
        service.ShowBanner(index);
        game.StepSeconds(2);

        Assert.Empty(game.Layer().History);
    }

    [Fact]
    public void Hide_ads_stops_interstitials_and_banners_but_not_rewarded_videos()
    {
        using var game = AdsRig.Boot(AdsRig.Config(hideAds: true)).UntilLoaded();
        var service = game.Service();

        service.ShowInterstitial(0);
        service.ShowBanner(0);
        // Long enough for a banner load of half a second, so a banner that ignored the switch
        // would have had its chance.
        game.StepSeconds(2);
        service.ShowRewardedVideo(0);

        Assert.Equal(["RewardedVideo C"], game.Layer().History);
    }

    [Fact]
    public void An_ad_on_screen_takes_the_pointer_and_closes_only_after_its_delay_even_while_the_game_is_paused()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        // Stopped after the loads are in, so that what follows tests the close delay on its own.
        game.Runtime.Time.TimeScale = 0f;
        Assert.True(game.CanPress(AdsRig.GameButton));

        game.Service().ShowInterstitial(0);
        Assert.False(game.CanPress(AdsRig.GameButton));
        // At 1.9 of the 2.0 seconds the close button is still hidden; 0.15 more makes 2.05 and it
        // can be pressed.
        game.StepSeconds(AdsRig.CloseDelay - 0.1);
        Assert.False(game.IsShown(AdsRig.Interstitial + "/Close"));
        game.StepSeconds(0.15).Press(AdsRig.Interstitial + "/Close");

        Assert.True(game.CanPress(AdsRig.GameButton));
        Assert.False(game.Layer().FullScreenOpen);
    }

    [Fact]
    public void A_second_full_screen_ad_waits_for_the_first_to_close()
    {
        using var game = AdsRig.Boot().UntilLoaded();
        var service = game.Service();

        service.ShowInterstitial(0);
        service.ShowRewardedVideo(0);

        // The second request does not open over the first, although C has a rewarded video loaded.
        Assert.Equal(["Interstitial C"], game.Layer().History);
    }

    [Fact]
    public void Fills_follow_the_seed_so_runs_repeat()
    {
        // Plays twelve rounds and returns the history as one string. With even odds on each load,
        // the random draws shape which network shows, and the seed is all that differs between
        // runs.
        static string Run(int seed)
        {
            using var game = AdsRig.Boot(AdsRig.Config(fillA: 0.5, fillB: 0.5, fillC: 0.5), seed: seed).UntilLoaded();
            var service = game.Service();
            for (var i = 0; i < 12; i++)
            {
                service.ShowInterstitial(0);
                game.StepSeconds(AdsRig.CloseDelay);
                // A round may find no ad at all, so the close is pressed only when something is
                // open.
                if (game.Layer().OpenFullScreen is { } open) game.Press(open.Path + "/Close");
            }
            return string.Join(",", game.Layer().History);
        }

        Assert.Equal(Run(7), Run(7));
        // Depends on these two seeds giving different histories. A change to the order in which
        // random numbers are drawn could make them agree by chance, though twelve rounds make that
        // unlikely.
        Assert.NotEqual(Run(7), Run(8));
    }
}
