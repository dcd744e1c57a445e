using DeadCount.Engine.Randomness;
namespace DeadCount.Kits.Ads;

/// <summary>
/// One ad network as the game meets it: it must be started, each load takes its load time and is filled at
/// its fill rate (from a seeded source, so runs repeat) while the network is reachable, and its ads are house
/// ads drawn on the ad layer.
/// </summary>
public sealed class SimulatedNetwork
{
    private readonly Pcg32 _random;
    private AdSlot? _mediationInterstitial;
    private AdSlot? _mediationVideo;
    private BannerSlot? _mediationBanner;
    private int _creative;

    internal SimulatedNetwork(AdPlatform platform, AdNetworkConfig config, int seed)
    {
        Platform = platform;
        Name = config.Name;
        FillRate = config.FillRate;
        LoadSeconds = config.LoadSeconds;
        _random = new Pcg32(seed);
    }

    public AdPlatform Platform { get; }

    public string Name { get; }

    public double FillRate { get; }

    public double LoadSeconds { get; }

    public bool Started { get; private set; }

    /// <summary>The id the network was started with (application, publisher or game id).</summary>
    public string? AccountId { get; private set; }

    /// <summary>Consent to personalised ads as the ad service passed it on; house ads are never personalised.</summary>
    public bool Consent { get; set; }

    public void Start(string accountId)
    {
        Started = true;
        AccountId = accountId;
    }

    public AdSlot CreateSlot(AdFormat format) => new(this, format);

    public BannerSlot CreateBanner(AdSize size, AdPosition position) => new(this, size, position);

    /// <summary>The units the ad service shows from this network.</summary>
    public AdSlot MediationSlot(AdFormat format) => format == AdFormat.RewardedVideo
        ? _mediationVideo ??= CreateSlot(format)
        : _mediationInterstitial ??= CreateSlot(AdFormat.Interstitial);

    public BannerSlot MediationBanner(AdSize size, AdPosition position)
    {
        if (_mediationBanner is null) _mediationBanner = CreateBanner(size, position);
        else _mediationBanner.Place(size, position);
        return _mediationBanner;
    }

    public override string ToString() => "network " + Name;

    // Without a network no ad arrives; the draw is made all the same, so the fills that follow repeat.
    internal bool DrawFill() => _random.NextDouble() < FillRate & Platform.Runtime.Platform.Network.IsReachable;

    /// <summary>House ads take turns, so one network does not show the same one twice running.</summary>
    internal HouseAd NextCreative() => HouseAd.All[_creative++ % HouseAd.All.Count];
}
