using DeadCount.Engine.Hosting;

namespace DeadCount.Kits.Ads;

/// <summary>
/// Network C: full-screen video ads it loads by itself once initialised, and again after each one shown or
/// each load that came back empty.
/// </summary>
public sealed class NetworkC
{
    private readonly AdSlot _video;

    internal NetworkC(SimulatedNetwork network)
    {
        Network = network;
        _video = network.CreateSlot(AdFormat.Interstitial);
    }

    public static NetworkC Of(GameRuntime runtime) => AdPlatform.Of(runtime).NetworkC;

    public SimulatedNetwork Network { get; }

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        Network.Start(gameId);
        TestMode = testMode;
        _video.Load();
    }

    public bool IsReady()
    {
        if (!_video.IsLoaded && Network.Started) _video.Load();
        return _video.IsLoaded;
    }

    /// <summary>Shows the ad of the default placement, if one is ready.</summary>
    public void Show()
    {
        if (_video.Show()) _video.Load();
    }
}
