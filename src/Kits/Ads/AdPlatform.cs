using DeadCount.Engine.Hosting;

namespace DeadCount.Kits.Ads;

/// <summary>
/// The ad networks of one running game, the layer their ads are drawn on and the one ad service. Started once
/// with the game's configuration (or the one a test hands in) and kept for the whole run; starting it makes the
/// layer and the service, the service asleep until a scene that holds one comes up or the game first asks for it.
/// </summary>
public sealed class AdPlatform
{
    private readonly Dictionary<string, SimulatedNetwork> _networks = new(StringComparer.Ordinal);
    private readonly List<SimulatedNetwork> _ordered = new();
    private readonly GameRuntime _runtime;

    private AdPlatform(GameRuntime runtime, AdConfig config)
    {
        _runtime = runtime;
        Config = config;
        foreach (var n in config.Networks) Add(n);
        NetworkA = new NetworkA(Network("A"));
        NetworkB = new NetworkB(Network("B"));
        NetworkC = new NetworkC(Network("C"));
        NetworkD = new NetworkD(Network("D"));
        Layer = AdLayer.Create(this);
        Service = AdServiceObject.Keep(this);
    }

    /// <summary>The platform of a running game.</summary>
    public static AdPlatform Of(GameRuntime runtime) => runtime.Services.Get<AdPlatform>();

    /// <summary>Starts the platform with a given configuration; a platform already running keeps its own.</summary>
    public static AdPlatform Start(GameRuntime runtime, AdConfig config) =>
        runtime.Services.Find<AdPlatform>() ?? runtime.Services.Add(new AdPlatform(runtime, config));

    public AdConfig Config { get; }

    /// <summary>
    /// Whether interstitials and banners stay away, the service's and those asked of a network directly: from the
    /// configuration at first; the game's players may turn them off during the run (a banner up goes at once).
    /// Rewarded videos are asked for by the player and still play.
    /// </summary>
    public bool HideAds
    {
        get => _hideAds ??= Config.HideAds;
        set
        {
            _hideAds = value;
            if (value && Service.IsAwake) Service.HideBanner();
            // Banners the networks were asked for directly go too (and come back when switched on again).
            Layer.RefreshBanners();
        }
    }

    private bool? _hideAds;

    public GameRuntime Runtime => _runtime;

    /// <summary>The one ad service of the run, kept in the scene that survives loads.</summary>
    internal AdService Service { get; }

    /// <summary>Ads live in unscaled time, so they run while the game is paused.</summary>
    public double Clock => Runtime.Time.UnscaledClock;

    public AdLayer Layer { get; }

    /// <summary>
    /// Seconds of play so far: the game's scaled time (it stands still while the game is paused) while no
    /// full-screen ad is up. The frequency cap counts in it.
    /// </summary>
    public double PlaySeconds { get; internal set; }

    /// <summary>Whether the player has done enough to be shown interstitials; the game says what (until told, yes).</summary>
    public Func<bool> PlayerEngaged { get; set; } = static () => true;

    public IReadOnlyList<SimulatedNetwork> Networks => _ordered;

    /// <summary>The four networks' own interfaces, made when the platform starts (a network missing from the configuration then runs at the defaults).</summary>
    public NetworkA NetworkA { get; }

    public NetworkB NetworkB { get; }

    public NetworkC NetworkC { get; }

    public NetworkD NetworkD { get; }

    /// <summary>The network of that name; one the configuration does not list runs at the defaults.</summary>
    public SimulatedNetwork Network(string name)
    {
        if (_networks.TryGetValue(name, out var network)) return network;
        Runtime.Log.Write($"Ad network {name} is not configured; it runs with fill rate 1 and 1 s loads");
        return Add(new AdNetworkConfig { Name = name });
    }

    private SimulatedNetwork Add(AdNetworkConfig config)
    {
        var network = new SimulatedNetwork(this, config, unchecked(Runtime.Seed * 31 + StableHash(config.Name)));
        _networks[config.Name] = network;
        _ordered.Add(network);
        return network;
    }

    // string.GetHashCode differs per process; the fills must repeat run after run.
    private static int StableHash(string text)
    {
        var hash = unchecked((int)2166136261);
        foreach (var c in text) hash = unchecked((hash ^ c) * 16777619);
        return hash;
    }
}
