namespace DeadCount.Kits.Ads;

/// <summary>One entry of the placement list: its name and the networks tried for each kind of ad.</summary>
public sealed record AdPlacementConfig
{
    public string Name { get; init; } = "";

    public IReadOnlyList<string> Interstitials { get; init; } = [];

    public NetworkOrder InterstitialOrder { get; init; }

    public IReadOnlyList<string> RewardedVideos { get; init; } = [];

    public NetworkOrder RewardedVideoOrder { get; init; }

    public BannerConfig Banner { get; init; } = new();
}
