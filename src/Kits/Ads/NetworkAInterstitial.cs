namespace DeadCount.Kits.Ads;

/// <summary>A network A interstitial object: load a request, ask whether it is loaded, show it.</summary>
public sealed class NetworkAInterstitial
{
    private readonly AdSlot _slot;

    internal NetworkAInterstitial(string unitId, AdSlot slot)
    {
        UnitId = unitId;
        _slot = slot;
    }

    public string UnitId { get; }

    public void LoadAd(AdRequest request) => _slot.Load();

    public bool IsLoaded() => _slot.IsLoaded;

    public void Show() => _slot.Show();
}
