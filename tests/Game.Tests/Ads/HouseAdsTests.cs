/*
 * Runs one booted game through the HouseAds setting being switched off and on again. Off takes a
 * showing banner down at once and keeps a requested interstitial out of the layer's history, while
 * a rewarded video still credits 500 coins; on lets an interstitial through again.
 */
using DeadCount.Game.Ads;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

public class HouseAdsTests
{
    [Fact]
    public void House_ads_off_hides_the_banner_at_once_and_stops_interstitials_but_a_rewarded_video_still_plays_and_pays()
    {
        using var game = GameAdsRig.Boot().StepSeconds(GameAdsRig.Ready);
        var service = WokenAds.Of(game.Runtime);
        service.ShowBanner(0);
        game.StepSeconds(1);
        Assert.NotNull(service.Banner);

        GameSettings.Of(game.Runtime).Change(s => s.Game.HouseAds = false);
        Assert.True(AdPlatform.Of(game.Runtime).HideAds);
        Assert.Null(service.Banner);
        service.ShowInterstitial(0);
        game.StepSeconds(1);
        // Checked before the setting goes back on, so the interstitial found at the end must come
        // from the later request.
        Assert.DoesNotContain(game.Layer().History, h => h.StartsWith("Interstitial", StringComparison.Ordinal));

        game.WatchVideo();
        Assert.Equal(500, game.Store.GetInt(Keys.Coin));

        GameSettings.Of(game.Runtime).Change(s => s.Game.HouseAds = true);
        service.ShowInterstitial(0);
        game.StepSeconds(1);
        Assert.Contains(game.Layer().History, h => h.StartsWith("Interstitial", StringComparison.Ordinal));
    }
}
