using DeadCount.Game.Frontend;
using DeadCount.Game.Tests.Ads;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Frontend;

/// <summary>The menu's interstitials go through the service's frequency cap like every other.</summary>
public class MenuAdCapTests
{
    private const string Ad = AdLayer.CanvasName + "/FullScreen/" + InterstitialView.ObjectName;

    private static int Declined(Engine.Hosting.GameHarness h) => h.Runtime.Log.Lines.Count(l => l.Contains("declined", StringComparison.Ordinal));

    [Fact]
    public void Leaving_the_shop_asks_every_time_but_a_new_player_sees_no_interstitial_and_a_later_one_sees_one_in_three_minutes()
    {
        var h = MenuGame.Boot();
        var ads = WokenAds.Of(h.Runtime);
        h.StepSeconds(5);
        h.OpenShop().Press(MenuPaths.Shop + "/Back").Step();
        Assert.False(h.IsShown(Ad));
        Assert.Equal(1, Declined(h));

        // The first level finished: the next exit shows one, the exits after it within three minutes of play none.
        h.Store.SetInt("Unlock", 1);
        for (var i = 0; i < 3; i++)
        {
            h.Press(MenuPaths.WeaponsShop).Step().Press(MenuPaths.Shop + "/Back").Step();
            if (i == 0) Assert.True(h.IsShown(Ad));
            h.CloseAnyAd().StepSeconds(20);
        }
        Assert.Single(AdPlatform.Of(h.Runtime).Layer.History, e => e.StartsWith("Interstitial", StringComparison.Ordinal));
        Assert.Equal(3, Declined(h));
        Assert.Equal(4, ads.Calls.Count(c => c.ToString() == "ShowInterstitial(0)"));
    }
}
