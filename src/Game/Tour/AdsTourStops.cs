using DeadCount.Engine.Hosting;
using DeadCount.Game.Frontend;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tour;

/// <summary>
/// Tour stops for the start-up splash and the ads. The ads are called up from their networks directly, so the
/// shots do not depend on whether the machine running the tour reports a network.
/// </summary>
public static class AdsTourStops
{
    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("splash", h => h.Boot(SceneNames.Startup).StepSeconds(1.2), [SplashScreen.Title, SplashScreen.Tagline]),
        new("ad-banner", h => Banner(h), ["AD A", "DEADCOUNT"]),
        new("ad-interstitial", h => Interstitial(h), ["AD - NETWORK C", "Close"]),
        new("ad-rewarded-video", h => Video(h), ["AD - NETWORK A", "Reward in 9 s", "Close"]),
    ];

    private static void Banner(GameHarness h)
    {
        h.Boot(SceneNames.Startup);
        h.StepUntil(() => h.IsShown("AdCanvas/Banners/BannerA"), 30, "network A's start-up banner");
    }

    private static void Interstitial(GameHarness h)
    {
        h.Boot(SceneNames.Startup);
        var c = NetworkC.Of(h.Runtime);
        h.StepUntil(c.IsReady, 60, "a video ad from network C");
        c.Show();
        h.StepSeconds(AdPlatform.Of(h.Runtime).Config.InterstitialCloseDelaySeconds + 0.2);
    }

    private static void Video(GameHarness h)
    {
        h.Boot(SceneNames.Startup);
        var video = NetworkA.Of(h.Runtime).RewardBasedVideo;
        h.StepUntil(() =>
        {
            video.LoadAd(new AdRequest(), NetworkA.TestRewardedVideoUnit);
            return video.IsLoaded();
        }, 60, "a rewarded video from network A");
        video.Show();
        h.StepSeconds(AdPlatform.Of(h.Runtime).Config.RewardedVideoSeconds - 8.5);
    }
}
