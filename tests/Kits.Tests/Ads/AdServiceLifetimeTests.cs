/*
 * Checks that a run has at most one ad service, when it starts and what its first initialization
 * settles. The service goes from not started to starting to ready, or straight to stopped when the
 * network is away at that first call. AdsRig boots the game, with or without a service object in
 * its scenes, and its Service helper wakes the service before returning it. The recorded calls
 * show how often initialization was asked for.
 */
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

public class AdServiceLifetimeTests
{
    [Fact]
    public void The_first_service_is_kept_across_loads_and_a_later_copy_removes_itself()
    {
        using var game = AdsRig.Boot();
        var first = game.Service();
        // Scene "one" placed the object, yet it already reports -1: it has moved to the persistent
        // scene, which is why the load below does not take it away.
        Assert.Equal(-1, first.Scene.BuildIndex);

        // Scene "two" places a service object of its own; the step gives that copy a frame in
        // which to find the first one and go.
        game.Runtime.Scenes.LoadNow("two");
        game.Step();

        Assert.Same(first, game.Service());
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Single(game.Runtime.Scenes.Persistent.Roots, r => r.Name == AdServiceObject.Name);
        Assert.Null(game.Runtime.Scenes.ActiveScene!.Find(AdServiceObject.Name));
        // Service() has woken the service twice by now, and still one initialization is recorded.
        Assert.Equal(["Initialize(True)"], first.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void Without_a_scene_that_holds_one_the_platform_s_service_sleeps_until_it_is_woken()
    {
        using var game = AdsRig.Boot(placeService: false);
        var service = AdService.Instance(game.Runtime)!;
        // Two seconds, well past the one-second start-up, so a service that started by itself
        // would no longer be in its first state.
        game.StepSeconds(AdsRig.Startup + 1);
        Assert.Equal(AdServiceState.NotStarted, service.State);
        Assert.Empty(service.Calls);
        Assert.Equal(-1, service.Scene.BuildIndex);

        service.Wake();
        service.Wake();

        Assert.Equal(AdServiceState.Starting, service.State);
        Assert.Equal(["Initialize(True)"], service.Calls.Select(c => c.ToString()));
        game.Runtime.Scenes.LoadNow("two");
        Assert.Same(service, AdService.Instance(game.Runtime));
    }

    [Fact]
    public void A_run_without_an_ad_platform_or_whose_service_is_gone_has_no_service()
    {
        // No scenes and no ad platform started, unlike a run booted through AdsRig.
        using var bare = new DeadCount.Engine.Hosting.GameHarness(new DeadCount.Engine.Hosting.RuntimeOptions { Scenes = [] });
        Assert.Null(AdService.Instance(bare.Runtime));

        using var game = AdsRig.Boot(placeService: false);
        // Asking again after the destruction must not create a replacement.
        AdService.Instance(game.Runtime)!.GameObject.Destroy();
        game.Step();
        Assert.Null(AdService.Instance(game.Runtime));
    }

    [Fact]
    public void Only_the_first_initialize_counts_and_its_consent_reaches_the_networks()
    {
        using var game = AdsRig.Boot(placeService: false);
        var service = game.Service();
        // This is the second call, as Service() has already woken the service with consent given.
        // It is recorded but changes nothing.
        service.Initialize(false);
        game.UntilLoaded();

        Assert.True(service.Consent);
        Assert.All(service.Platform.Networks, n => Assert.True(n.Consent));
        Assert.Equal(["Initialize(True)", "Initialize(False)"], service.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void The_start_up_takes_its_delay_in_unscaled_time_so_a_paused_game_does_not_hold_it()
    {
        using var game = AdsRig.Boot();
        game.Runtime.Time.TimeScale = 0f;
        var service = game.Service();

        // 0.9 of the 1.0 second: still starting, and a request made now opens nothing. The 0.15
        // added below makes 1.05, just past the delay.
        game.StepSeconds(AdsRig.Startup - 0.1);
        Assert.Equal(AdServiceState.Starting, service.State);
        service.ShowInterstitial(0);
        Assert.False(game.Layer().FullScreenOpen);

        game.StepSeconds(0.15);
        Assert.Equal(AdServiceState.Ready, service.State);
    }

    [Fact]
    public void Offline_at_the_first_initialize_means_no_ad_of_any_kind_for_the_run()
    {
        using var game = AdsRig.Boot(online: false);
        var service = game.Service();
        Assert.Equal(AdServiceState.Stopped, service.State);

        // Neither the returning network nor a second initialization brings a stopped service back.
        // The ten-second waits are far longer than start-up and a load together.
        game.SetOnline(true);
        service.Initialize(true);
        service.ShowBanner(0);
        game.StepSeconds(10);
        service.ShowInterstitial(0);
        service.ShowRewardedVideo(0);
        service.ShowBanner(1);
        game.StepSeconds(10);

        Assert.Equal(AdServiceState.Stopped, service.State);
        Assert.Empty(game.Layer().History);
        // Nothing unseen may be left lying over the game's button either.
        Assert.True(game.CanPress(AdsRig.GameButton));
    }
}
