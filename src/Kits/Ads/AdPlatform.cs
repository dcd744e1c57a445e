using DeadCount.Engine.Hosting;

namespace DeadCount.Kits.Ads;

/// <summary>
/// The ad networks of one running game and the layer their ads are drawn on. Made on first use from the
/// configuration the game set up (or the one a test hands in) and kept for the whole run.
/// </summary>
public sealed class AdPlatform
{
    private readonly Dictionary<string, SimulatedNetwork> _networks = new(StringComparer.Ordinal);
    private readonly List<SimulatedNetwork> _ordered = new();
    private GameRuntime? _runtime;
    private AdLayer? _layer;
    private NetworkA? _a;
    private NetworkB? _b;
    private NetworkC? _c;
    private NetworkD? _d;

    public static AdPlatform Of(GameRuntime runtime)
    {
        var platform = runtime.Statics.Get<AdPlatform>();
        if (platform._runtime is null) platform.Begin(runtime, AdConfigLoader.From(runtime.Statics.Get<AdSetup>(), runtime.Log));
        return platform;
    }

    /// <summary>Starts the platform with a given configuration; a platform already running keeps its own.</summary>
    public static AdPlatform Start(GameRuntime runtime, AdConfig config)
    {
        var platform = runtime.Statics.Get<AdPlatform>();
        if (platform._runtime is null) platform.Begin(runtime, config);
        return platform;
    }

    public AdConfig Config { get; private set; } = AdConfig.Empty;

    public GameRuntime Runtime => _runtime ?? throw new InvalidOperationException("Use AdPlatform.Of(runtime)");

    /// <summary>Ads live in unscaled time, so they run while the game is paused.</summary>
    public double Clock => Runtime.Time.UnscaledClock;

    public AdLayer Layer => _layer is { GameObject.IsDestroyed: false } ? _layer : _layer = AdLayer.Create(this);

    public IReadOnlyList<SimulatedNetwork> Networks => _ordered;

    public NetworkA NetworkA => _a ??= new NetworkA(Network("A"));

    public NetworkB NetworkB => _b ??= new NetworkB(Network("B"));

    public NetworkC NetworkC => _c ??= new NetworkC(Network("C"));

    public NetworkD NetworkD => _d ??= new NetworkD(Network("D"));

    /// <summary>The network of that name; one the configuration does not list runs at the defaults.</summary>
    public SimulatedNetwork Network(string name)
    {
        if (_networks.TryGetValue(name, out var network)) return network;
        Runtime.Log.Write($"Ad network {name} is not configured; it runs with fill rate 1 and 1 s loads");
        return Add(new AdNetworkConfig { Name = name });
    }

    private void Begin(GameRuntime runtime, AdConfig config)
    {
        _runtime = runtime;
        Config = config;
        foreach (var n in config.Networks) Add(n);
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
