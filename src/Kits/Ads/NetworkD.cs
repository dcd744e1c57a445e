using DeadCount.Engine.Hosting;

namespace DeadCount.Kits.Ads;

/// <summary>Network D: interstitials cached ahead of time at named locations.</summary>
public sealed class NetworkD
{
    private readonly Dictionary<string, AdSlot> _cached = new(StringComparer.Ordinal);
    private readonly List<string> _locations = new();

    internal NetworkD(SimulatedNetwork network) => Network = network;

    public static NetworkD Of(GameRuntime runtime) => AdPlatform.Of(runtime).NetworkD;

    public SimulatedNetwork Network { get; }

    /// <summary>The locations asked for, in the order of the first request for each.</summary>
    public IReadOnlyList<string> Locations => _locations;

    public void CacheInterstitial(string location)
    {
        if (!_cached.TryGetValue(location, out var slot))
        {
            slot = Network.CreateSlot(AdFormat.Interstitial);
            _cached[location] = slot;
            _locations.Add(location);
        }
        slot.Load();
    }

    public bool HasInterstitial(string location) => _cached.TryGetValue(location, out var slot) && slot.IsLoaded;
}
