/*
 * Checks what the menu's buttons ask of the ad service, and that they do their own work when it
 * cannot help. CallsOf records the calls one press adds to the service's list, and the table
 * compares them as text, in order. The other two tests take away the network and then the service
 * itself, and expect the free coins to be paid all the same.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Game.Ads;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Ads;

namespace DeadCount.Game.Tests.Frontend;

public class MenuAdCallTests
{
    /// <summary>The calls a press makes on the ad service, in order, leaving out the service's own start-up call.</summary>
    private static string[] CallsOf(GameHarness h, Action press)
    {
        var ads = WokenAds.Of(h.Runtime);
        // The count taken before the press cuts off earlier calls, including those made by the
        // set-up.
        var before = ads.Calls.Count;
        press();
        return ads.Calls.Skip(before).Select(c => c.ToString()).ToArray();
    }

    [Theory]
    [InlineData("free coins", new[] { "Initialize(False)", "ShowInterstitial(0)" })]
    [InlineData("watch video", new[] { "Initialize(True)", "ShowRewardedVideo(0)", "HideBanner()" })]
    [InlineData("shop back", new[] { "Initialize(False)", "ShowInterstitial(0)" })]
    [InlineData("level back", new[] { "Initialize(False)", "ShowInterstitial(0)" })]
    [InlineData("level 1", new[] { "Initialize(False)", "ShowBanner(0)" })]
    public void Each_menu_button_makes_its_ad_calls_in_order_with_the_menu_placement(string button, string[] calls)
    {
        var h = MenuGame.Boot();
        // "level back" and "level 1" lie behind the shop, so they need both set-up steps, and
        // "shop back" just this one.
        if (button is "shop back" or "level back" or "level 1") h.OpenShop();
        if (button is "level back" or "level 1") h.Press(MenuPaths.Shop + "/Select").Step();
        var path = button switch
        {
            "free coins" => MenuPaths.FreeCoins,
            "watch video" => MenuPaths.WatchVideo,
            "shop back" => MenuPaths.Shop + "/Back",
            "level back" => MenuPaths.LevelSelect + "/Back",
            _ => MenuPaths.LevelSelect + "/Grid/Level1",
        };
        // No step follows the press, so the calls have to be made within the press itself.
        Assert.Equal(calls, CallsOf(h, () => h.Press(path)));
    }

    [Fact]
    public void Free_coins_are_paid_whatever_the_ad_service_does()
    {
        // The network reports itself as down, which leaves the service stopped; the 200 coins must
        // not depend on it.
        var h = MenuGame.Boot(platform: new Engine.Platform.PlatformServices(new Engine.Platform.MemoryClipboard(),
            new Engine.Platform.FixedNetworkStatus(false), new Engine.Platform.RecordingUrlLauncher()));
        h.Press(MenuPaths.FreeCoins).Step();
        Assert.Equal(200, h.Store.GetInt(Keys.Coin));
        Assert.Equal(Kits.Ads.AdServiceState.Stopped, GameAds.Service(h.Runtime)!.State);
    }

    [Fact]
    public void Without_an_ad_service_a_button_shows_no_ad_logs_one_line_and_does_its_own_steps()
    {
        var h = MenuGame.Boot();
        Kits.Ads.AdService.Instance(h.Runtime)!.GameObject.Destroy();
        h.Step();
        // Counted after the service is gone, so that only lines logged from the press onward are
        // searched.
        var before = h.Runtime.Log.Lines.Count;

        h.Press(MenuPaths.FreeCoins).Step();

        Assert.Equal(200, h.Store.GetInt(Keys.Coin));
        Assert.Single(h.Runtime.Log.Lines.Skip(before), l => l.Contains("no ad service", StringComparison.Ordinal));
        Assert.Null(GameAds.Service(h.Runtime));
        // An empty history on the ad layer shows that no ad was displayed by some other way.
        Assert.Empty(Kits.Ads.AdPlatform.Of(h.Runtime).Layer.History);
    }
}
