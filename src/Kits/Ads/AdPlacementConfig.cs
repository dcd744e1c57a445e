namespace DeadCount.Kits.Ads;

/// <summary>One entry of the placement list: its name and the networks tried for each kind of ad.</summary>
public sealed record AdPlacementConfig
{
    public string Name { get; set; } = "";

    public IReadOnlyList<string> Interstitials { get; set; } = [];

    public NetworkOrder InterstitialOrder { get; set; }

    public IReadOnlyList<string> RewardedVideos { get; set; } = [];

    public NetworkOrder RewardedVideoOrder { get; set; }

    public BannerConfig Banner { get; set; } = new();
}
