using DeadCount.Engine.Objects;
using DeadCount.Game.Ads;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The menu scene's ad requests, each in the fixed order of its call site: fire-and-forget calls on the one ad
/// service with the caller's consent flag and the placement index (0 in the menu scene).
/// </summary>
internal static class MenuAds
{
    /// <summary>Free coins and leaving the shop or the level select: initialize, then an interstitial.</summary>
    public static void Interstitial(Behaviour caller, bool consent, int placement)
    {
        var ads = GameAds.Service(caller.Runtime);
        ads.initialize(consent);
        ads.ShowInterstitial(placement);
    }

    /// <summary>The watch-video button: initialize, the video, the banner away.</summary>
    public static void RewardedVideo(Behaviour caller, bool consent, int placement)
    {
        var ads = GameAds.Service(caller.Runtime);
        ads.initialize(consent);
        ads.ShowRewardedVideo(placement);
        ads.HideBanner();
    }

    /// <summary>Choosing a level: initialize, then the banner that stays up into play.</summary>
    public static void Banner(Behaviour caller, bool consent, int placement)
    {
        var ads = GameAds.Service(caller.Runtime);
        ads.initialize(consent);
        ads.ShowBanner(placement);
    }
}
