using DeadCount.Engine.Time;
using DeadCount.Engine.Objects;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Frontend;

/// <summary>
/// The start-up scene's script: starts networks A to D directly, puts network A's banner up (when the network is
/// reachable, and unless house ads are off: the ad platform's hide-ads switch hides it), preloads
/// interstitials and hands over to the next scene 2.5 s later. Its other operations are for the scene's
/// buttons; it does not go through the ad service.
/// </summary>
public sealed partial class AdsDemoScript : Behaviour
{
    public static readonly IReadOnlyList<string> NetworkDLocations = ["Main Menu", "Pause", "Level Complete", "Game Over", "Home Screen"];

    private NetworkABanner? bannerView;
    public NetworkAInterstitial? Interstitial;
    private NetworkARewardedVideo? rewardBasedVideo;
    private readonly string appId = "dc-app-4107~2219";
    private readonly string BannerId = "dc-app-4107/banner-1";
    private readonly string InterstitialId = "dc-app-4107/interstitial-1";
    private readonly string RewardedVideoId = NetworkA.TestRewardedVideoUnit;
    private readonly string NetworkCId = "3094217";
    private readonly string NetworkBId = "dc-pub-5521";

    /// <summary>The banner object, as the script holds it (also after it was destroyed).</summary>
    public NetworkABanner? Banner => bannerView;

    protected override void OnStart()
    {
        GameServices.Of(Runtime).StartupAdScript = this;
        StartRoutine(NextCall());
        NetworkA.Of(Runtime).Initialize(appId);
        // Offline at start no ad of any kind shows, this banner included.
        if (Runtime.Platform.Network.IsReachable) RequestSmallBanner();
        else Log.Write("No network at start-up, so no start-up banner");
        RequestInterstitial();
        var b = NetworkB.Of(Runtime);
        b.Start(NetworkBId, 0);
        b.FetchInterstitial();
        NetworkC.Of(Runtime).Initialize(NetworkCId, true);
        var d = NetworkD.Of(Runtime);
        foreach (var location in NetworkDLocations) d.CacheInterstitial(location);
    }

    public IEnumerator<Wait> NextCall()
    {
        yield return Wait.Seconds(2.5);
        var current = Runtime.Scenes.ActiveScene?.BuildIndex ?? Scene.BuildIndex;
        Runtime.Scenes.LoadAsync(current + 1);
    }

    public void RequestSmallBanner()
    {
        if (bannerView is not null)
        {
            bannerView.Destroy();
            bannerView.Show();
            Log.Write("Null tha banner 2");
        }
        else
        {
            Log.Write("Null tha banner");
            bannerView = NetworkA.Of(Runtime).CreateBanner(BannerId, AdSize.SmartBanner, AdPosition.TopRight);
            bannerView.Show();
        }
        bannerView.LoadAd(CreateAdRequest());
    }

    public void RequestMediumBanner()
    {
        bannerView ??= NetworkA.Of(Runtime).CreateBanner(BannerId, AdSize.MediumRectangle, AdPosition.BottomRight);
        bannerView.LoadAd(CreateAdRequest());
    }

    public void RequestInterstitial()
    {
        Interstitial = NetworkA.Of(Runtime).CreateInterstitial(InterstitialId);
        Interstitial.LoadAd(CreateAdRequest());
    }

    public AdRequest CreateAdRequest() => new();

    public void RemoveAllBanner()
    {
        if (bannerView is null) return;
        bannerView.Hide();
        bannerView.Destroy();
    }
}
