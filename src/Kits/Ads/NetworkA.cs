using DeadCount.Engine.Hosting;

namespace DeadCount.Kits.Ads;

/// <summary>Network A: banners, an interstitial and one rewarded-video object; started with an application id.</summary>
public sealed class NetworkA
{
    /// <summary>The network's published test unit for rewarded videos: it always serves test ads.</summary>
    public const string TestRewardedVideoUnit = "a-test-unit/rewarded-video";

    internal NetworkA(SimulatedNetwork network)
    {
        Network = network;
        RewardBasedVideo = new NetworkARewardedVideo(network.CreateSlot(AdFormat.RewardedVideo));
    }

    public static NetworkA Of(GameRuntime runtime) => AdPlatform.Of(runtime).NetworkA;

    public SimulatedNetwork Network { get; }

    public void Initialize(string appId) => Network.Start(appId);

    public NetworkABanner CreateBanner(string unitId, AdSize size, AdPosition position) => new(unitId, Network.CreateBanner(size, position));

    public NetworkAInterstitial CreateInterstitial(string unitId) => new(unitId, Network.CreateSlot(AdFormat.Interstitial));

    /// <summary>The network's single rewarded-video object.</summary>
    public NetworkARewardedVideo RewardBasedVideo { get; }
}
