using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Ads;

/// <summary>
/// The canvas the ads are drawn on: above every canvas of the game, in the scene that survives loads, so a
/// banner stays across scene changes and a full-screen ad takes the pointer from everything beneath it.
/// </summary>
public sealed class AdLayer : Behaviour, IFrameUpdate
{
    public const string CanvasName = "AdCanvas";
    public const int SortOrder = 1000;
    private const int HistoryKept = 256;

    private readonly List<BannerSlot> _banners = new();
    private readonly List<string> _history = new();
    private AdPlatform _platform = null!;
    private GameObject _bannerRoot = null!;
    private GameObject _fullScreenRoot = null!;
    private GameObject? _open;

    internal static AdLayer Create(AdPlatform platform)
    {
        var scene = platform.Runtime.Scenes.Persistent;
        var root = scene.CreateObject(CanvasName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.KeepsClearOfReservedAreas = false;
        canvas.OutsideTheGame = true;
        var banners = scene.CreateObject("Banners", root);
        banners.AddComponent<UiRect>().Stretch();
        var fullScreen = scene.CreateObject("FullScreen", root);
        fullScreen.AddComponent<UiRect>().Stretch();
        return root.AddComponent(new AdLayer { _platform = platform, _bannerRoot = banners, _fullScreenRoot = fullScreen });
    }

    public double Clock => _platform.Clock;

    /// <summary>A full-screen ad is on screen; no other is shown until it closes.</summary>
    public bool FullScreenOpen => _open is { IsDestroyed: false, ActiveSelf: true };

    public GameObject? OpenFullScreen => FullScreenOpen ? _open : null;

    /// <summary>What appeared, oldest first: "Interstitial C", "RewardedVideo A", "Banner B".</summary>
    public IReadOnlyList<string> History => _history;

    internal void ShowFullScreen(SimulatedNetwork network, AdFormat format, Action? watched)
    {
        var ad = network.NextCreative();
        var config = _platform.Config;
        _open = format == AdFormat.RewardedVideo
            ? RewardedVideoView.Build(this, _fullScreenRoot, network, ad, config.RewardedVideoSeconds, watched)
            : InterstitialView.Build(this, _fullScreenRoot, network, ad, config.InterstitialCloseDelaySeconds);
        Record(format, network);
    }

    internal void CloseFullScreen(GameObject view)
    {
        view.SetActive(false);
        view.Destroy();
        if (_open == view) _open = null;
    }

    internal GameObject CreateBanner(BannerSlot banner) => BannerArt.Build(_bannerRoot, banner, banner.Network.NextCreative());

    internal void Track(BannerSlot banner) => _banners.Add(banner);

    internal void Untrack(BannerSlot banner) => _banners.Remove(banner);

    internal void Record(AdFormat format, SimulatedNetwork network)
    {
        if (_history.Count == HistoryKept) _history.RemoveAt(0);
        _history.Add(format + " " + network.Name);
    }

    internal void RefreshBanners()
    {
        for (var i = 0; i < _banners.Count; i++) _banners[i].Tick();
        ReserveBannerStrips();
    }

    public void OnUpdate()
    {
        if (!FullScreenOpen) _platform.PlaySeconds += Time.DeltaTime;
        for (var i = 0; i < _banners.Count; i++) _banners[i].Tick();
        ReserveBannerStrips();
    }

    protected override void OnDisabled()
    {
        Runtime.Ui.ReservedTop = 0f;
        Runtime.Ui.ReservedBottom = 0f;
    }

    // The game's interfaces keep clear of the visible banners, so no button or label hides under an ad.
    private void ReserveBannerStrips()
    {
        float top = 0f, bottom = 0f;
        for (var i = 0; i < _banners.Count; i++)
        {
            var banner = _banners[i];
            if (!banner.IsVisible) continue;
            switch (banner.Position)
            {
                case AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight: top = Math.Max(top, banner.Size.Height); break;
                case AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight: bottom = Math.Max(bottom, banner.Size.Height); break;
            }
        }
        Runtime.Ui.ReservedTop = top;
        Runtime.Ui.ReservedBottom = bottom;
    }
}
