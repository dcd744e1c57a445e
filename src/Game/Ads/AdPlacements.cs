using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Ads;

/// <summary>
/// Every ad request the game makes, each in the fixed order of its call site: fire-and-forget calls on the one
/// ad service with the caller's consent flag and a placement index (<see cref="Menu"/> or <see cref="Gameplay"/>).
/// </summary>
public static class AdPlacements
{
    /// <summary>The placement index of the menu scene's requests.</summary>
    public const int Menu = 0;

    /// <summary>The placement index of the gameplay scene's requests.</summary>
    public const int Gameplay = 1;

    /// <summary>A level's end, pause or restart: initialize, an interstitial, the banner away; nothing between them.</summary>
    public static void InterstitialHidingBanner(GameRuntime runtime, bool consent, int placement)
    {
        if (Asked(runtime) is not { } ads) return;
        ads.Initialize(consent);
        ads.ShowInterstitial(placement);
        ads.HideBanner();
    }

    /// <summary>Free coins and leaving the shop or the level select: initialize, then an interstitial; a banner stays.</summary>
    public static void InterstitialKeepingBanner(GameRuntime runtime, bool consent, int placement)
    {
        if (Asked(runtime) is not { } ads) return;
        ads.Initialize(consent);
        ads.ShowInterstitial(placement);
    }

    /// <summary>The watch-video button: initialize, the video, the banner away.</summary>
    public static void RewardedVideoHidingBanner(GameRuntime runtime, bool consent, int placement)
    {
        if (Asked(runtime) is not { } ads) return;
        ads.Initialize(consent);
        ads.ShowRewardedVideo(placement);
        ads.HideBanner();
    }

    /// <summary>Choosing a level, or resuming play: initialize, then the banner.</summary>
    public static void Banner(GameRuntime runtime, bool consent, int placement)
    {
        if (Asked(runtime) is not { } ads) return;
        ads.Initialize(consent);
        ads.ShowBanner(placement);
    }

    /// <summary>On to the next level: the banner away, nothing else.</summary>
    public static void HideBanner(GameRuntime runtime) => Asked(runtime)?.HideBanner();

    // In a run that started in a scene without the service, the game's first ask wakes it, as that scene would have.
    private static Kits.Ads.AdService? Asked(GameRuntime runtime)
    {
        var ads = GameAds.Service(runtime);
        ads?.Wake();
        return ads;
    }
}
