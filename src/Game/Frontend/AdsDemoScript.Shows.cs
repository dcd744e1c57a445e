/*
 * Shows ads on demand, either from one named network or through a cascade that tries several in
 * turn. TryA, TryB and TryC each show an ad only if one is ready and report whether they did, so
 * the || chains in Winner, Losser and Pause stop at the first success and show at most one. The
 * interstitial and banner fields are shared with the script's request methods, which must have
 * filled them before there is anything to show or remove.
 */
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Frontend;

/// <summary>The show operations: single networks, and the cascades that show the first ad ready.</summary>
public sealed partial class AdsDemoScript
{
    // The script never sets its rewarded-video object; it takes network A's single one when first needed.
    private NetworkARewardedVideo RewardBasedVideo => rewardBasedVideo ??= NetworkA.Of(Runtime).RewardBasedVideo;

    public void RequestRewardBasedVideo() => RewardBasedVideo.LoadAd(CreateAdRequest(), RewardedVideoId);

    public void ShowInterstitial()
    {
        if (Interstitial is { } ad && ad.IsLoaded())
        {
            ad.Show();
            // Loads the next ad at once, so that a later call can find one ready.
            ad.LoadAd(CreateAdRequest());
            return;
        }
        Interstitial?.LoadAd(CreateAdRequest());
        Log.Write("Interstitial is not ready yet");
    }

    public void ShowRewardBasedVideo()
    {
        var video = RewardBasedVideo;
        if (video.IsLoaded())
        {
            video.Show();
            video.LoadAd(CreateAdRequest(), RewardedVideoId);
            return;
        }
        video.LoadAd(CreateAdRequest(), RewardedVideoId);
        Log.Write("Reward based video ad is not ready yet");
    }

    public void AdsNetworkC() => TryC();

    public void AdsNetworkB()
    {
        var b = NetworkB.Of(Runtime);
        if (b.IsInterstitialAvailable()) b.ShowInterstitial();
        else b.FetchInterstitial();
    }

    public void Winner()
    {
        _ = TryC() || TryB() || TryA();
        DestroyThenHideBanner();
    }

    public void Losser()
    {
        // Network B goes before C here, the reverse of Winner.
        _ = TryB() || TryC() || TryA();
        DestroyThenHideBanner();
    }

    /// <summary>
    /// Leaves out network B and, unlike Winner and Losser, does not touch the banner.
    /// </summary>
    public void Pause() => _ = TryC() || TryA();

    private bool TryC()
    {
        var c = NetworkC.Of(Runtime);
        if (!c.IsReady()) return false;
        c.Show();
        return true;
    }

    private bool TryB()
    {
        var b = NetworkB.Of(Runtime);
        if (!b.IsInterstitialAvailable()) return false;
        b.ShowInterstitial();
        return true;
    }

    /// <summary>
    /// Unlike ShowInterstitial, this requests no new ad, whether it shows one or not.
    /// </summary>
    private bool TryA()
    {
        if (Interstitial is not { } ad || !ad.IsLoaded()) return false;
        ad.Show();
        return true;
    }

    private void DestroyThenHideBanner()
    {
        if (bannerView is null) return;
        bannerView.Destroy();
        bannerView.Hide();
    }
}
