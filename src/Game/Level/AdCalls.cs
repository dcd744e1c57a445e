using DeadCount.Engine.Hosting;

namespace DeadCount.Game.Level;

/// <summary>Where level play sends its ad requests: one shared instance per running game.</summary>
public static class AdCalls
{
    public static IAdCalls For(GameRuntime runtime) => runtime.Statics.Get<RecordedAdCalls>();

    /// <summary>The common sequence of a level's end or pause: initialize, an interstitial, the banner away.</summary>
    public static void Interstitial(GameRuntime runtime, bool consent, int placement)
    {
        var ads = For(runtime);
        ads.initialize(consent);
        ads.ShowInterstitial(placement);
        ads.HideBanner();
    }
}
