using System.Globalization;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;

namespace DeadCount.Kits.Ads;

/// <summary>
/// The ad mediation service. The game calls it and goes on at once: it shows an ad from the first network of
/// the placement that has one ready, or nothing. Only the first initialize of a run counts, and it decides by
/// the network at that moment whether ads run at all. Everything it does runs in unscaled time.
/// </summary>
public sealed class AdService : Behaviour
{
    private const int CallsKept = 512;

    private readonly List<AdCall> _calls = new();
    private bool _initializeCalled;
    private BannerSlot? _banner;
    private int[] _interstitialTurn = [];
    private int[] _videoTurn = [];
    private InterstitialCap? _cap;

    internal AdService(AdPlatform platform)
    {
        Platform = platform;
        Logger = new AdLog(platform.Runtime.Log, platform.Config.Logging);
    }

    /// <summary>
    /// The one service of the running game, which the ad platform made when it started (asleep until woken); null
    /// when the run has no ad platform or the service is gone.
    /// </summary>
    public static AdService? Instance(GameRuntime runtime) =>
        runtime.Services.Find<AdPlatform>()?.Service is { GameObject.IsDestroyed: false } kept ? kept : null;

    public AdServiceState State { get; private set; }

    public bool Consent { get; private set; }

    /// <summary>Woken: it has made its own first initialize.</summary>
    public bool IsAwake => GameObject is { ActiveSelf: true, IsDestroyed: false };

    /// <summary>The banner asked for before the start-up completed, shown once it has.</summary>
    public int? RememberedBanner { get; private set; }

    /// <summary>Every call made on the service, oldest first (the most recent few hundred).</summary>
    public IReadOnlyList<AdCall> Calls => _calls;

    /// <summary>The banner the service last showed, while it is not hidden.</summary>
    public BannerSlot? Banner => _banner;

    /// <summary>The game's handler for a rewarded video watched to the end, with the network's name.</summary>
    public Action<string>? RewardedVideoHandler { get; set; }

    /// <summary>Listeners told of every completed video; the handler above raises it.</summary>
    public event Action<string>? RewardedVideoCompleted;

    public AdPlatform Platform { get; }

    public AdLog Logger { get; }

    public bool HideAds => Platform.HideAds;

    /// <summary>
    /// Wakes the sleeping service, which then makes its own first initialize with consent true; once awake, nothing.
    /// A scene that holds the service wakes it as it comes up; so does the game's first ask in a run that started
    /// in a scene without one.
    /// </summary>
    public void Wake() => GameObject.SetActive(true);

    protected override void OnCreated() => Initialize(true);

    public void Initialize(bool consent)
    {
        Record(nameof(Initialize), consent.ToString());
        if (_initializeCalled) return;
        _initializeCalled = true;
        Consent = consent;
        if (!Runtime.Platform.Network.IsReachable)
        {
            State = AdServiceState.Stopped;
            Logger.Write("Ad service: no network at start-up, so no ads this run");
            return;
        }
        State = AdServiceState.Starting;
        StartRoutine(StartUp());
    }

    public void ShowInterstitial(int index)
    {
        Record(nameof(ShowInterstitial), index);
        if (!CanShow() || HideAds || Placement(index) is not { } placement) return;
        if ((_cap ??= new InterstitialCap(Platform)).Declines() is { } reason)
        {
            Logger.Write($"Ad service: interstitial for placement {index} declined: {reason}");
            return;
        }
        if (Cascade(placement.Interstitials, placement.InterstitialOrder, _interstitialTurn, index, AdFormat.Interstitial)) _cap.Shown();
    }

    public void ShowRewardedVideo(int index)
    {
        Record(nameof(ShowRewardedVideo), index);
        if (!CanShow() || Placement(index) is not { } placement) return;
        Cascade(placement.RewardedVideos, placement.RewardedVideoOrder, _videoTurn, index, AdFormat.RewardedVideo);
    }

    public void ShowBanner(int index)
    {
        Record(nameof(ShowBanner), index);
        if (State != AdServiceState.Ready) RememberedBanner = index;
        else ShowBannerNow(index);
    }

    public void HideBanner()
    {
        Record(nameof(HideBanner), "");
        if (State != AdServiceState.Ready) return;
        _banner?.Hide();
        _banner = null;
    }

    /// <summary>Tells the listeners of <see cref="RewardedVideoCompleted"/>.</summary>
    public void NotifyRewardedVideoAdCompleted(string network) => RewardedVideoCompleted?.Invoke(network);

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.UnscaledSeconds(Platform.Config.StartupDelaySeconds);
        BecomeReady();
    }

    private void BecomeReady()
    {
        State = AdServiceState.Ready;
        foreach (var network in Platform.Networks)
        {
            if (!network.Started) network.Start("ad service");
            network.Consent = Consent;
        }
        var placements = Platform.Config.Placements;
        _interstitialTurn = new int[placements.Count];
        _videoTurn = new int[placements.Count];
        foreach (var p in placements)
        {
            foreach (var n in p.Interstitials) Platform.Network(n).MediationSlot(AdFormat.Interstitial).Load();
            foreach (var n in p.RewardedVideos) Platform.Network(n).MediationSlot(AdFormat.RewardedVideo).Load();
        }
        Logger.Write("Ad service: ready");
        if (RememberedBanner is not { } remembered) return;
        RememberedBanner = null;
        ShowBannerNow(remembered);
    }

    /// <summary>Shows the first ready ad of the list; whether one showed.</summary>
    private bool Cascade(IReadOnlyList<string> networks, NetworkOrder order, int[] turns, int index, AdFormat format)
    {
        if (networks.Count == 0) return false;
        if (Platform.Layer.FullScreenOpen)
        {
            Logger.Write("Ad service: an ad is already on screen");
            return false;
        }
        var first = order == NetworkOrder.TakeTurns ? turns[index]++ % networks.Count : 0;
        for (var i = 0; i < networks.Count; i++)
        {
            var network = Platform.Network(networks[(first + i) % networks.Count]);
            var slot = network.MediationSlot(format);
            if (!slot.IsLoaded)
            {
                slot.Load();
                continue;
            }
            slot.Show(format == AdFormat.RewardedVideo ? () => VideoWatched(network.Name) : null);
            slot.Load();
            Logger.Write($"Ad service: {format} from network {network.Name}, placement {index}");
            return true;
        }
        Logger.Write($"Ad service: no {format} ready for placement {index}");
        return false;
    }

    private void ShowBannerNow(int index)
    {
        if (HideAds || Placement(index) is not { Banner: { Enabled: true } settings }) return;
        var network = Platform.Network(settings.Network);
        if (_banner is not null && _banner.Network != network) _banner.Hide();
        _banner = network.MediationBanner(settings.Size, settings.Position);
        _banner.Load();
        _banner.Show();
    }

    private void VideoWatched(string network)
    {
        if (RewardedVideoHandler is { } handler) handler(network);
        else NotifyRewardedVideoAdCompleted(network);
    }

    private bool CanShow() => State == AdServiceState.Ready && Runtime.Platform.Network.IsReachable;

    private AdPlacementConfig? Placement(int index)
    {
        var placements = Platform.Config.Placements;
        return index >= 0 && index < placements.Count ? placements[index] : null;
    }

    private void Record(string operation, int index) => Record(operation, index.ToString(CultureInfo.InvariantCulture));

    private void Record(string operation, string argument)
    {
        if (_calls.Count == CallsKept) _calls.RemoveAt(0);
        _calls.Add(new AdCall(operation, argument));
    }
}
