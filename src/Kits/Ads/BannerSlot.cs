/*
 * Decides from a few flags and the platform clock whether a banner is on screen. Load, Show, Hide
 * and Tick change the flags or the load state, then end in Sync, which creates or toggles the
 * overlay to match. No timer runs: Refresh settles a finished load when it is next asked. Load and
 * Show are separate requests that may come in either order, and both are needed before anything
 * appears.
 */
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Ads;

/// <summary>
/// One banner of a network. It is visible while shown and loaded; a load that is not filled is tried again
/// after the load time while the banner is shown, as banners refresh. A destroyed banner ignores every call.
/// </summary>
public sealed class BannerSlot
{
    private enum State { Empty, Loading, Loaded }

    private State _state;
    private bool _filled;
    /// <summary>
    /// Stays set after the first Load, so Tick may retry empty loads; a banner that is only shown
    /// never starts loading by itself.
    /// </summary>
    private bool _requested;
    private double _readyAt;
    private GameObject? _overlay;

    internal BannerSlot(SimulatedNetwork network, AdSize size, AdPosition position)
    {
        Network = network;
        Size = size;
        Position = position;
        network.Platform.Layer.Track(this);
    }

    public SimulatedNetwork Network { get; }

    public AdSize Size { get; private set; }

    public AdPosition Position { get; private set; }

    public bool Shown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsVisible => _overlay is { ActiveSelf: true, IsDestroyed: false };

    public void Load()
    {
        if (IsDestroyed) return;
        _requested = true;
        if (Refresh() == State.Empty) Begin();
        Sync();
    }

    public void Show()
    {
        if (IsDestroyed) return;
        Shown = true;
        Sync();
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        Shown = false;
        Sync();
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Shown = false;
        if (_overlay is not null)
        {
            _overlay.SetActive(false);
            _overlay.Destroy();
            _overlay = null;
        }
        Network.Platform.Layer.Untrack(this);
    }

    /// <summary>Moves and resizes the banner (the ad service reuses one banner per network).</summary>
    internal void Place(AdSize size, AdPosition position)
    {
        // The load state is left alone, so an ad already loaded stays loaded at its new size.
        Size = size;
        Position = position;
        if (_overlay is not null) BannerArt.Place(_overlay, size, position);
    }

    internal void Tick()
    {
        if (IsDestroyed) return;
        // An unfilled load falls back to Empty and is begun again here, but only while shown; a
        // hidden banner waits.
        if (Refresh() == State.Empty && _requested && Shown) Begin();
        Sync();
    }

    private void Begin()
    {
        _state = State.Loading;
        _filled = Network.DrawFill();
        _readyAt = Network.Platform.Clock + Network.LoadSeconds;
    }

    private State Refresh()
    {
        // A load begun at clock 10 with a load time of 2 is over at 12; the small tolerance
        // absorbs rounding in that sum. Loaded is final, as Begin runs only from Empty.
        if (_state == State.Loading && Network.Platform.Clock + 1e-9 >= _readyAt) _state = _filled ? State.Loaded : State.Empty;
        return _state;
    }

    private void Sync()
    {
        var visible = Shown && !IsDestroyed && Refresh() == State.Loaded && !Network.Platform.HideAds;
        // Only a change passes this point, so the record below is made once per appearance and not
        // on each tick.
        if (visible == IsVisible) return;
        if (!visible) { _overlay?.SetActive(false); return; }
        var layer = Network.Platform.Layer;
        if (_overlay is null) _overlay = layer.CreateBanner(this);
        else _overlay.SetActive(true);
        layer.Record(AdFormat.Banner, Network);
    }
}
