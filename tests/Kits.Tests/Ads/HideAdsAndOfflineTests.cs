/*
 * Works on the networks directly, with no service object in the scenes, to show that the switch
 * and the connection are checked below the service. Ads are created, loaded and shown through
 * network A's and B's own calls. Each test then flips the condition and flips it back, to see that
 * ads return as well as stop.
 */
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

/// <summary>The hide-ads switch and a missing network hold for ads asked of a network directly, not only the service's.</summary>
public class HideAdsAndOfflineTests
{
    private const string BannerA = "AdCanvas/Banners/BannerA";

    [Fact]
    public void Hide_ads_hides_a_network_s_own_banner_at_once_and_its_interstitials_but_not_a_rewarded_video()
    {
        using var game = AdsRig.Boot(placeService: false);
        var platform = AdPlatform.Of(game.Runtime);
        var a = platform.NetworkA;
        a.Initialize("app-1");
        var banner = a.CreateBanner("unit", AdSize.SmartBanner, AdPosition.TopRight);
        // Showing comes before loading here: the banner counts as wanted and appears once its load
        // is filled.
        banner.Show();
        banner.LoadAd(new AdRequest());
        var interstitial = a.CreateInterstitial("unit-2");
        interstitial.LoadAd(new AdRequest());
        a.RewardBasedVideo.LoadAd(new AdRequest(), NetworkA.TestRewardedVideoUnit);
        game.StepSeconds(AdsRig.Load + 0.05);
        Assert.True(game.IsShown(BannerA));
        // The smart banner's height is not set by the test, so any reserve above zero will do.
        Assert.True(game.Runtime.Ui.ReservedTop > 0f);

        // Setting the property acts at once; both checks below run without a step.
        platform.HideAds = true;
        Assert.False(game.IsShown(BannerA));
        Assert.Equal(0f, game.Runtime.Ui.ReservedTop);
        interstitial.Show();
        Assert.False(game.Layer().FullScreenOpen);
        a.RewardBasedVideo.Show();
        Assert.True(game.IsShown(AdsRig.Video));
        // Closed before the five seconds of video are over, because an open ad would keep the
        // interstitial below from showing.
        game.Press(AdsRig.Video + "/Close").Step();

        platform.HideAds = false;
        Assert.True(game.IsShown(BannerA));
        // Not loaded again: the Show refused under the switch did not use up the ad.
        interstitial.Show();
        Assert.True(game.IsShown(AdsRig.Interstitial));
    }

    [Fact]
    public void Offline_no_load_of_any_network_fills_and_once_the_network_is_back_they_fill_again()
    {
        using var game = AdsRig.Boot(online: false, placeService: false);
        var b = NetworkB.Of(game.Runtime);
        b.Start("pub-1", 0);
        var a = NetworkA.Of(game.Runtime);
        var banner = a.CreateBanner("unit", AdSize.SmartBanner, AdPosition.TopRight);
        banner.Show();
        banner.LoadAd(new AdRequest());
        b.FetchInterstitial();
        // Two seconds, time for several loads, so the empty result is not a matter of waiting too
        // briefly.
        game.StepSeconds(AdsRig.Load * 4);
        Assert.False(b.IsInterstitialAvailable());
        Assert.False(game.IsShown(BannerA));

        game.SetOnline(true);
        // The interstitial is fetched anew, while the banner gets no further call and has to
        // recover through its own retries. The 1.1 seconds below leave room for a try already
        // under way and a full one after it.
        b.FetchInterstitial();
        game.StepSeconds(AdsRig.Load * 2 + 0.1);
        Assert.True(b.IsInterstitialAvailable());
        Assert.True(game.IsShown(BannerA));
    }
}
