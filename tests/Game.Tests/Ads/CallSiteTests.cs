/*
 * Replays, against a service booted by GameAdsRig, the order in which the game's screens call
 * Initialize, show and hide, and checks what the player ends up seeing. WokenAds gives the service
 * already awake and records its calls, while the layer's History tells what was really shown. Time
 * is stepped to let start-up and loads finish, so requests made before GameAdsRig.Ready test the
 * early case.
 */
using DeadCount.Game.Ads;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

/// <summary>
/// The call sequences of the game's ad call sites, made on the service as the callers make them. The
/// gameplay scene's own tests drive the same sequences through LevelController's buttons.
/// </summary>
public class CallSiteTests
{
    /// <summary>
    /// In the rig's configuration placement 0 takes its banner from network A and placement 1 from
    /// network B, so the object name tells which placement was used.
    /// </summary>
    private const string BannerA = "AdCanvas/Banners/BannerA", BannerB = "AdCanvas/Banners/BannerB";

    [Fact]
    public void Next_hides_the_banner_without_an_interstitial_while_restart_asks_for_one_first()
    {
        using var game = GameAdsRig.Boot().StepSeconds(GameAdsRig.Ready);
        var ads = WokenAds.Of(game.Runtime);
        ads.ShowBanner(0);
        // The rig's networks load in 0.5 s, so 0.6 s is enough for the banner to appear.
        game.StepSeconds(0.6);
        Assert.True(game.IsShown(BannerA));

        // next
        ads.HideBanner();
        Assert.False(game.IsShown(BannerA));
        Assert.DoesNotContain(game.Layer().History, h => h.StartsWith("Interstitial", StringComparison.Ordinal));

        // restart
        ads.ShowBanner(1);
        game.StepSeconds(0.6);
        ads.Initialize(true);
        // The interstitial is asked for before the banner is hidden; the checks below show that
        // hiding the banner leaves it open.
        ads.ShowInterstitial(1);
        ads.HideBanner();
        Assert.True(game.IsShown(GameAdsRig.Interstitial));
        Assert.False(game.IsShown(BannerB));
        // Skips ShowBanner(0) and the one entry recorded before it, leaving the calls from "next"
        // onwards.
        Assert.Equal(["HideBanner()", "ShowBanner(1)", "Initialize(True)", "ShowInterstitial(1)", "HideBanner()"],
            ads.Calls.Skip(2).Select(c => c.ToString()));
    }

    [Fact]
    public void A_banner_chosen_with_a_level_before_the_service_is_ready_appears_once_it_is_despite_the_pause_hide()
    {
        using var game = GameAdsRig.Boot();
        var ads = WokenAds.Of(game.Runtime);

        // SelectLevel, then the gameplay scene's pause, all before the start-up is done.
        ads.Initialize(false);
        ads.ShowBanner(0);
        game.Runtime.Scenes.LoadNow("level");
        ads.Initialize(true);
        ads.ShowInterstitial(1);
        ads.HideBanner();
        // Passes the 1 s start-up delay and the 0.5 s load. The early banner request survives both
        // the scene change and the later HideBanner, while the early interstitial request is not
        // carried over.
        game.StepSeconds(GameAdsRig.Ready);

        Assert.True(game.IsShown(BannerA));
        Assert.False(game.Layer().FullScreenOpen);
    }

    [Fact]
    public void Offline_at_the_first_initialize_every_call_site_still_returns_and_nothing_shows_for_the_run()
    {
        using var game = GameAdsRig.Boot(online: false);
        var ads = WokenAds.Of(game.Runtime);
        ((Engine.Platform.FixedNetworkStatus)game.Runtime.Platform.Network).IsReachable = true;

        // The network is reachable again by now, and three rounds of 5 s far exceed the normal
        // start-up. A service that tried again would therefore show something, but it has to stay
        // Stopped.
        for (var round = 0; round < 3; round++)
        {
            ads.Initialize(false); ads.ShowInterstitial(0);
            ads.Initialize(true); ads.ShowRewardedVideo(0); ads.HideBanner();
            ads.Initialize(false); ads.ShowBanner(0);
            ads.Initialize(true); ads.ShowInterstitial(1); ads.HideBanner();
            ads.Initialize(true); ads.ShowBanner(1);
            game.StepSeconds(5);
        }

        Assert.Equal(AdServiceState.Stopped, ads.State);
        Assert.Empty(game.Layer().History);
    }

    [Fact]
    public void Pause_and_resume_ask_every_time_and_the_service_decides_what_shows()
    {
        using var game = GameAdsRig.Boot().StepSeconds(GameAdsRig.Ready);
        var ads = WokenAds.Of(game.Runtime);

        for (var i = 0; i < 3; i++)
        {
            ads.Initialize(true); ads.ShowInterstitial(1); ads.HideBanner();
            // The close delay is 1 s, so after 1.05 s the Close button can be pressed. That is
            // also long enough for the next 0.5 s load.
            game.StepSeconds(1.05);
            if (game.Layer().OpenFullScreen is { } open) game.Press(open.Path + "/Close");
            ads.Initialize(true); ads.ShowBanner(1);
        }

        Assert.Equal(3, ads.Calls.Count(c => c.ToString() == "ShowInterstitial(1)"));
        Assert.Equal(3, ads.Calls.Count(c => c.ToString() == "ShowBanner(1)"));
        // All three pauses get an interstitial because the rig sets the frequency cap to 0
        // seconds.
        Assert.Equal(3, game.Layer().History.Count(h => h == "Interstitial B"));
    }
}
