namespace DeadCount.Kits.Ads;

/// <summary>A network A banner object. Once destroyed it stays gone: showing, hiding or loading it does nothing.</summary>
public sealed class NetworkABanner
{
    private readonly BannerSlot _banner;

    internal NetworkABanner(string unitId, BannerSlot banner)
    {
        UnitId = unitId;
        _banner = banner;
    }

    public string UnitId { get; }

    public AdSize Size => _banner.Size;

    public AdPosition Position => _banner.Position;

    public bool IsVisible => _banner.IsVisible;

    public bool IsDestroyed => _banner.IsDestroyed;

    /// <summary>Loads requested into this banner so far.</summary>
    public int LoadsRequested { get; private set; }

    public void Show() => _banner.Show();

    public void Hide() => _banner.Hide();

    public void Destroy() => _banner.Destroy();

    public void LoadAd(AdRequest request)
    {
        LoadsRequested++;
        _banner.Load();
    }
}
