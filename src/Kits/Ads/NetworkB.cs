/*
 * Keeps one interstitial slot that is fetched, checked and shown in turn, and notes the flags
 * given at start.
 */
using DeadCount.Engine.Hosting;

namespace DeadCount.Kits.Ads;

/// <summary>Network B: interstitials fetched ahead of time; started with a publisher id and option flags.</summary>
public sealed class NetworkB
{
    private readonly AdSlot _interstitial;

    internal NetworkB(SimulatedNetwork network)
    {
        Network = network;
        _interstitial = network.CreateSlot(AdFormat.Interstitial);
    }

    public static NetworkB Of(GameRuntime runtime) => AdPlatform.Of(runtime).NetworkB;

    public SimulatedNetwork Network { get; }

    public int Flags { get; private set; }

    public void Start(string publisherId, int flags)
    {
        Network.Start(publisherId);
        Flags = flags;
    }

    /// <summary>
    /// Does nothing while an ad is loading or loaded. Showing empties the slot, so each further ad
    /// needs another fetch.
    /// </summary>
    public void FetchInterstitial() => _interstitial.Load();

    public bool IsInterstitialAvailable() => _interstitial.IsLoaded;

    public void ShowInterstitial() => _interstitial.Show();
}
