namespace DeadCount.Kits.Ads;

/// <summary>
/// The ad service's own configuration: timings, the hide-ads switch, the networks and the placement list.
/// Settable rather than init-only: generated JSON code would otherwise overwrite every default a file leaves out.
/// </summary>
public sealed record AdConfig
{
    /// <summary>No placements, networks at their defaults: what runs when the configuration cannot be read.</summary>
    public static AdConfig Empty => new();

    /// <summary>How long the service's start-up takes after the first initialize, in unscaled seconds.</summary>
    public double StartupDelaySeconds { get; set; } = 1.0;

    /// <summary>Suppresses interstitials and banners (not rewarded videos).</summary>
    public bool HideAds { get; set; }

    /// <summary>Whether the service writes its lines to the game's log.</summary>
    public bool Logging { get; set; } = true;

    /// <summary>The frequency cap: no interstitial within this many seconds of play of the last one shown.</summary>
    public double InterstitialCapSeconds { get; set; } = 180.0;

    /// <summary>How long an interstitial stays up before its close button appears.</summary>
    public double InterstitialCloseDelaySeconds { get; set; } = 3.0;

    /// <summary>How long a rewarded video runs before it counts as watched.</summary>
    public double RewardedVideoSeconds { get; set; } = 15.0;

    public IReadOnlyList<AdNetworkConfig> Networks { get; set; } = [];

    public IReadOnlyList<AdPlacementConfig> Placements { get; set; } = [];
}
