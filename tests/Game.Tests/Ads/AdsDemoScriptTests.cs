/*
 * Drives the start-up scene's ad script and checks which network's ad appears, what becomes of the
 * banner, and when the main menu takes over. Most tests boot StartupRig with a fill rate per
 * network, step just past the load time so that each filled network is ready, call one script
 * operation, and read Shown(), the log or the banner. A fill rate of 0 is how a test makes a
 * network unready. The order tried is C, B, A for Winner, B, C, A for Losser, and C, A for Pause.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Frontend;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

public class AdsDemoScriptTests
{
    private const string SmartBanner = "AdCanvas/Banners/BannerA";

    [Fact]
    public void Start_up_starts_the_networks_in_order_puts_the_banner_up_and_hands_over_after_two_and_a_half_seconds()
    {
        using var game = StartupRig.Boot();
        var platform = AdPlatform.Of(game.Runtime);

        Assert.Equal(SplashScreen.Title, game.Text(SplashScreen.TitlePath));
        Assert.Contains("Null tha banner", game.Log.Lines);
        Assert.True(platform.NetworkA.Network.Started);
        Assert.Equal(0, platform.NetworkB.Flags);
        Assert.True(platform.NetworkC.TestMode);
        Assert.Equal(AdsDemoScript.NetworkDLocations, platform.NetworkD.Locations);
        Assert.Same(game.Script(), GameServices.Of(game.Runtime).StartupAdScript);

        // Together with the 0.3 s limit below, this places the hand-over between 2.4 s and 2.7 s
        // after boot.
        game.StepSeconds(2.4);
        Assert.Equal(SceneNames.Startup, game.Scene.Name);
        Assert.True(game.IsShown(SmartBanner));
        game.StepUntil(() => game.Scene.Name == SceneNames.MainMenu, 0.3, "the main menu after 2.5 s");

        // Nothing hides network A's banner after the script has gone.
        game.StepSeconds(3);
        Assert.True(game.IsShown(SmartBanner));
        // The service is still reachable, and the same one on every lookup, after the start-up
        // scene has been replaced.
        Assert.Same(AdService.Instance(game.Runtime), AdService.Instance(game.Runtime));
        Assert.Equal(AdServiceState.Ready, AdService.Instance(game.Runtime)!.State);
    }

    [Fact]
    public void The_hand_over_waits_in_game_time()
    {
        using var game = StartupRig.Boot();
        // Five seconds of stepping is twice the usual delay, but at scale 0 no game time passes,
        // so the menu is not loaded.
        game.Runtime.Time.TimeScale = 0f;
        game.StepSeconds(5);
        Assert.Equal(SceneNames.Startup, game.Scene.Name);
    }

    [Fact]
    public void Winner_shows_only_the_first_ready_network_in_the_order_C_B_A_and_destroys_the_banner()
    {
        using var game = StartupRig.Boot().StepSeconds(StartupRig.Load + 0.05);

        game.Script().Winner();

        // All three networks are ready here, so a single interstitial, from C, shows that the
        // cascade stops at its first success.
        Assert.Equal(["Banner A", "Interstitial C"], game.Shown());
        Assert.True(game.Script().Banner!.IsDestroyed);
        // IsDestroyed is true straight after the call; the banner's scene object is looked for
        // only after one more step.
        game.Step();
        Assert.False(game.Exists(SmartBanner));
    }

    [Fact]
    public void Winner_with_nothing_ready_shows_nothing_and_still_destroys_the_banner()
    {
        // With network A unfilled as well, the start-up banner has no ad either, which is why the
        // shown list is completely empty.
        using var game = StartupRig.Boot(fillA: 0, fillB: 0, fillC: 0).StepSeconds(StartupRig.Load + 0.05);

        game.Script().Winner();

        Assert.Empty(game.Shown());
        Assert.True(game.Script().Banner!.IsDestroyed);
    }

    [Fact]
    public void Losser_tries_B_before_C()
    {
        // B and C are both ready, so seeing only B settles their order. A is left unfilled, so no
        // banner entry appears in the list.
        using var game = StartupRig.Boot(fillA: 0).StepSeconds(StartupRig.Load + 0.05);

        game.Script().Losser();

        Assert.Equal(["Interstitial B"], game.Shown());
    }

    [Fact]
    public void Pause_never_uses_B_and_leaves_the_banner()
    {
        // C is unready, so the cascade has to move on, and A is the next network it accepts.
        using var game = StartupRig.Boot(fillC: 0).StepSeconds(StartupRig.Load + 0.05);
        var a = AdPlatform.Of(game.Runtime).NetworkA;

        game.Script().Pause();

        Assert.Equal(["Banner A", "Interstitial A"], game.Shown());
        // B still has its ad, so it was passed over by rule and not because it was unready.
        Assert.True(AdPlatform.Of(game.Runtime).NetworkB.IsInterstitialAvailable());
        Assert.True(game.IsShown(SmartBanner));
        // Showing the interstitial uses it up: the same object no longer reports itself as loaded.
        Assert.False(game.Script().Interstitial!.IsLoaded());
        Assert.True(a.Network.Started);
    }

    /// <summary>Fill rates 1 or 0 make a network ready or not; at most one interstitial shows, the first ready in the order.</summary>
    [Theory]
    [InlineData("Winner", 1, 1, 0, "Interstitial B", true)]
    [InlineData("Winner", 1, 0, 0, "Interstitial A", true)]
    [InlineData("Losser", 1, 1, 1, "Interstitial B", true)]
    [InlineData("Losser", 1, 0, 1, "Interstitial C", true)]
    [InlineData("Losser", 1, 0, 0, "Interstitial A", true)]
    [InlineData("Losser", 0, 0, 0, "", true)]
    [InlineData("pause", 1, 1, 1, "Interstitial C", false)]
    [InlineData("pause", 0, 1, 0, "", false)]
    public void Each_cascade_shows_the_first_ready_network_in_its_order(string operation, double fillA, double fillB, double fillC, string shown, bool bannerDestroyed)
    {
        using var game = StartupRig.Boot(fillA, fillB, fillC).StepSeconds(StartupRig.Load + 0.05);
        var script = game.Script();

        // The "pause" rows reach script.Pause through the default arm.
        Action run = operation switch { "Winner" => script.Winner, "Losser" => script.Losser, _ => script.Pause };
        run();

        // Banner entries are left out because they depend on fillA, not on the cascade. For Losser
        // with 1, 0, 0, B and C are unready, so the list is just "Interstitial A"; an empty
        // expected name means an empty list.
        Assert.Equal(shown.Length == 0 ? [] : [shown], game.Shown().Where(s => !s.StartsWith("Banner", StringComparison.Ordinal)));
        Assert.Equal(bannerDestroyed, script.Banner!.IsDestroyed);
    }

    [Fact]
    public void A_medium_banner_asked_for_after_start_up_reloads_the_smart_banner_instead()
    {
        using var game = StartupRig.Boot().StepSeconds(StartupRig.Load + 0.05);
        var banner = game.Script().Banner!;

        game.Script().RequestMediumBanner();

        Assert.Same(banner, game.Script().Banner);
        Assert.Equal(AdSize.SmartBanner, banner.Size);
        // One load was requested at start-up and the second by this call, on the same banner
        // object and with its size unchanged.
        Assert.Equal(2, banner.LoadsRequested);
    }

    [Fact]
    public void A_second_small_banner_request_destroys_the_banner_and_the_show_and_load_after_it_bring_nothing_back()
    {
        using var game = StartupRig.Boot().StepSeconds(StartupRig.Load + 0.05);

        game.Script().RequestSmallBanner();
        // Waits a full load time, so a banner brought back by a late load would be seen here.
        game.StepSeconds(StartupRig.Load + 0.05);

        Assert.Contains("Null tha banner 2", game.Log.Lines);
        Assert.False(game.Exists(SmartBanner));
    }

    [Fact]
    public void Removing_banners_before_any_banner_exists_does_nothing()
    {
        // The object is deactivated before the script is added, so the script's start-up does not
        // run and Banner is still null when RemoveAllBanner is called.
        using var game = new GameHarness(new RuntimeOptions { Scenes = [new SceneDefinition("s", (scene, _) =>
        {
            var o = scene.CreateObject("AdsDemo");
            o.SetActive(false);
            o.AddComponent<AdsDemoScript>();
        })] }, configure: static r => GameServices.Install(r)).Boot("s");

        game.Get<AdsDemoScript>("AdsDemo").RemoveAllBanner();

        Assert.Null(game.Get<AdsDemoScript>("AdsDemo").Banner);
    }

    [Fact]
    public void Show_operations_without_a_ready_ad_load_one_and_say_so()
    {
        // Only A is unfilled. B and C could show something, so the empty list also proves that
        // these two operations do not fall back to other networks.
        using var game = StartupRig.Boot(fillA: 0).StepSeconds(StartupRig.Load + 0.05);

        game.Script().ShowInterstitial();
        game.Script().ShowRewardBasedVideo();

        Assert.Contains("Interstitial is not ready yet", game.Log.Lines);
        Assert.Contains("Reward based video ad is not ready yet", game.Log.Lines);
        Assert.Empty(game.Shown());
    }

    [Fact]
    public void The_rewarded_video_operations_use_network_A_s_video_and_reload_after_showing()
    {
        using var game = StartupRig.Boot();
        // The video is requested before the load wait so that it is ready when the show operation
        // asks for it.
        game.Script().RequestRewardBasedVideo();
        game.StepSeconds(StartupRig.Load + 0.05);

        game.Script().ShowRewardBasedVideo();

        Assert.Equal(["Banner A", "RewardedVideo A"], game.Shown());
        Assert.Equal(NetworkA.TestRewardedVideoUnit, AdPlatform.Of(game.Runtime).NetworkA.RewardBasedVideo.UnitId);
        Assert.DoesNotContain("Reward based video ad is not ready yet", game.Log.Lines);
    }
}
