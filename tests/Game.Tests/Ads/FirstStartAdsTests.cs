using DeadCount.Engine.Hosting;
using DeadCount.Game.Frontend;
using DeadCount.Game.Online;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

/// <summary>A first start with no network, or with house ads off: the start-up scene's own banner stays away too.</summary>
public class FirstStartAdsTests
{
    private const string StartupBanner = "AdCanvas/Banners/BannerA";

    // Every ad the menu asks for: free coins, the rewarded video, the shop's and level select's exits, a level's banner.
    private static void AskForEveryMenuAd(GameHarness h)
    {
        h.StepUntil(() => h.Scene.Name == SceneNames.MainMenu, 5, "the menu after the splash").Step();
        if (h.IsShown(MenuPaths.SignUpScreen)) h.Press(MenuPaths.SignUpScreen + "/Card/NotNowButton").Step();
        h.StepSeconds(3);
        h.Press(MenuPaths.FreeCoins).StepSeconds(2);
        h.Press(MenuPaths.WatchVideo).StepSeconds(2);
        // The video the player asked for: closed again.
        const string video = AdLayer.CanvasName + "/FullScreen/" + RewardedVideoView.ObjectName;
        if (h.IsShown(video)) h.Press(video + "/Close").Step();
        h.PressPlay();
        h.Press(MenuPaths.WeaponsShop).Step().Press(MenuPaths.Shop + "/Back").StepSeconds(2);
    }

    [Fact]
    public void Offline_at_the_first_start_no_ad_of_any_kind_shows_the_start_up_banner_included()
    {
        using var h = StartupRig.Boot(online: false);
        h.StepSeconds(2);
        Assert.False(h.IsShown(StartupBanner));
        Assert.Contains("No network at start-up, so no start-up banner", h.Log.Lines);
        AskForEveryMenuAd(h);
        Assert.Empty(h.Shown());
        Assert.Equal(AdServiceState.Stopped, AdService.Instance(h.Runtime)!.State);
    }

    [Fact]
    public void House_ads_off_keeps_the_start_up_banner_away_and_the_networks_it_started_show_no_interstitial()
    {
        using var h = StartupRig.Boot(houseAds: false);
        h.StepSeconds(2);
        Assert.False(h.IsShown(StartupBanner));
        // Every network has an ad loaded by now: the script's cascades would show one.
        h.Script().Winner();
        h.Script().Losser();
        h.Script().ShowInterstitial();
        AskForEveryMenuAd(h);
        Assert.Empty(h.Shown());
    }

    [Fact]
    public void Turning_house_ads_off_takes_the_start_up_banner_away_at_once()
    {
        using var h = StartupRig.Boot();
        h.StepSeconds(2);
        Assert.True(h.IsShown(StartupBanner));
        DeadCount.Game.Preferences.GameSettings.Of(h.Runtime).Change(s => s.Game.HouseAds = false);
        Assert.False(h.IsShown(StartupBanner));
    }
}
