using DeadCount.Engine.Hosting;
using DeadCount.Game.Ads;

namespace DeadCount.Game.Level;

/// <summary>The ad request level play makes most: at a level's end or pause.</summary>
public static class AdCalls
{
    /// <summary>initialize, an interstitial, the banner away: in that order, nothing between them.</summary>
    public static void Interstitial(GameRuntime runtime, bool consent, int placement)
    {
        var ads = GameAds.Service(runtime);
        ads.initialize(consent);
        ads.ShowInterstitial(placement);
        ads.HideBanner();
    }
}
