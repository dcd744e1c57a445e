namespace DeadCount.Kits.Ads;

/// <summary>
/// One full-screen ad unit of a network: it loads one ad at a time (filled or not, after the load time) and
/// shows it once. Whether a load is over is worked out from the clock when asked.
/// </summary>
public sealed class AdSlot
{
    private enum State { Empty, Loading, Loaded }

    private State _state;
    private bool _filled;
    private double _readyAt;

    internal AdSlot(SimulatedNetwork network, AdFormat format)
    {
        Network = network;
        Format = format;
    }

    public SimulatedNetwork Network { get; }

    public AdFormat Format { get; }

    /// <summary>Loads started so far, for tests and diagnostics.</summary>
    public int LoadsStarted { get; private set; }

    public bool IsLoaded => Refresh() == State.Loaded;

    public bool IsLoading => Refresh() == State.Loading;

    /// <summary>Starts loading an ad unless one is loaded or on its way.</summary>
    public void Load()
    {
        if (Refresh() != State.Empty) return;
        _state = State.Loading;
        _filled = Network.DrawFill();
        _readyAt = Network.Platform.Clock + Network.LoadSeconds;
        LoadsStarted++;
    }

    /// <summary>
    /// Puts the loaded ad on screen; false when none is loaded, another full-screen ad is up, or it is an
    /// interstitial while ads are hidden (a rewarded video, which the player asks for, still shows).
    /// </summary>
    public bool Show(Action? watchedToTheEnd = null)
    {
        var layer = Network.Platform.Layer;
        if (!IsLoaded || layer.FullScreenOpen || Format != AdFormat.RewardedVideo && Network.Platform.HideAds) return false;
        _state = State.Empty;
        layer.ShowFullScreen(Network, Format, watchedToTheEnd);
        return true;
    }

    private State Refresh()
    {
        if (_state == State.Loading && Network.Platform.Clock + 1e-9 >= _readyAt) _state = _filled ? State.Loaded : State.Empty;
        return _state;
    }
}
