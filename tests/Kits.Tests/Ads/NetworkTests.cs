/*
 * Drives the four simulated ad networks directly, with no ad service placed in the booted game.
 * Requests do not complete at once: a test asks for an ad, steps the game just past AdsRig.Load,
 * and then reads the network's state or the ad layer. The using declaration disposes the game when
 * the test ends.
 */
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class NetworkTests
{
    [Fact]
    public void Network_B_shows_a_fetched_interstitial_once_it_has_arrived()
    {
        using var game = AdsRig.Boot(placeService: false);
        var b = NetworkB.Of(game.Runtime);
        b.Start("pub-1", 0);

        b.FetchInterstitial();
        // Fetching only starts the load, so the ad must still be missing here, before game time
        // has moved.
        Assert.False(b.IsInterstitialAvailable());
        game.StepSeconds(AdsRig.Load + 0.05);
        Assert.True(b.IsInterstitialAvailable());
        b.ShowInterstitial();

        Assert.False(b.IsInterstitialAvailable());
        Assert.Equal(["Interstitial B"], game.Layer().History);
    }

    [Fact]
    public void Network_C_loads_by_itself_once_initialised_and_again_after_showing()
    {
        using var game = AdsRig.Boot(placeService: false);
        var c = NetworkC.Of(game.Runtime);
        Assert.False(c.IsReady());

        c.Initialize("game-1", testMode: true);
        game.StepSeconds(AdsRig.Load + 0.05);
        Assert.True(c.IsReady());
        c.Show();
        Assert.False(c.IsReady());
        // No second Initialize is made: showing used up the loaded ad, and one more load time must
        // bring the next.
        game.StepSeconds(AdsRig.Load + 0.05);

        Assert.True(c.IsReady());
        Assert.True(c.TestMode);
    }

    [Fact]
    public void Network_D_caches_by_location()
    {
        using var game = AdsRig.Boot(placeService: false);
        var d = NetworkD.Of(game.Runtime);

        d.CacheInterstitial("Pause");
        d.CacheInterstitial("Game Over");
        d.CacheInterstitial("Pause");
        game.StepSeconds(AdsRig.Load + 0.05);

        // "Pause" was requested twice but is listed once, at the place of its first request.
        Assert.Equal(["Pause", "Game Over"], d.Locations);
        Assert.True(d.HasInterstitial("Pause"));
        Assert.False(d.HasInterstitial("Main Menu"));
    }

    [Fact]
    public void A_destroyed_network_A_banner_stays_gone_whatever_is_asked_of_it()
    {
        using var game = AdsRig.Boot(placeService: false);
        var banner = NetworkA.Of(game.Runtime).CreateBanner("unit", AdSize.SmartBanner, AdPosition.TopRight);
        banner.Show();
        banner.LoadAd(new AdRequest());
        game.StepSeconds(AdsRig.Load + 0.05);
        var rect = game.Get<DeadCount.Engine.Interface.UiRect>("AdCanvas/Banners/BannerA").ScreenRect;
        // A smart banner spans the full 1280 width, so TopRight still gives X = 0.
        Assert.Equal((0f, 0f, 1280f, 50f), (rect.X, rect.Y, rect.Width, rect.Height));

        banner.Destroy();
        banner.Show();
        banner.LoadAd(new AdRequest());
        // Waiting a full load time would expose a late load that brought the banner back.
        game.StepSeconds(AdsRig.Load + 0.05);

        Assert.True(banner.IsDestroyed);
        Assert.False(banner.IsVisible);
        Assert.False(game.Exists("AdCanvas/Banners/BannerA"));
    }
}
