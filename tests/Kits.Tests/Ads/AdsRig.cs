/*
 * Sets up the small game that the ad tests run in and gives them shortcuts to drive it. Boot
 * builds the runtime, starts the ad platform on it and then enters scene "one"; the extension
 * methods work on the harness it returns, and those that return it can be chained. The times are
 * constants shared by the configuration and the tests, so waits are written as sums of them and
 * follow when one changes.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Kits.Tests.Ads;

/// <summary>
/// Two scenes that each bring an ad service object and a game button under where the ads appear, with a
/// configuration in which every network fills (unless told otherwise) after half a second, with no frequency cap
/// unless one is given.
/// </summary>
internal static class AdsRig
{
    /// <summary>
    /// Object paths from the root down. They must match the names used in Build and, for the ads,
    /// those the ad layer gives its objects.
    /// </summary>
    public const string GameButton = "Canvas/Button";
    public const string Interstitial = "AdCanvas/FullScreen/Interstitial";
    public const string Video = "AdCanvas/FullScreen/RewardedVideo";
    public const double Startup = 1.0, Load = 0.5, CloseDelay = 2.0, VideoLength = 5.0;

    /// <summary>
    /// Each parameter changes one thing a test cares about. Network D is configured but stands in
    /// no placement, so it never serves a request made through one.
    /// </summary>
    public static AdConfig Config(double fillA = 1, double fillB = 1, double fillC = 1, double fillD = 1, bool hideAds = false, double load = Load, double cap = 0) => new()
    {
        StartupDelaySeconds = Startup,
        HideAds = hideAds,
        InterstitialCloseDelaySeconds = CloseDelay,
        InterstitialCapSeconds = cap,
        RewardedVideoSeconds = VideoLength,
        Networks =
        [
            new AdNetworkConfig { Name = "A", FillRate = fillA, LoadSeconds = load },
            new AdNetworkConfig { Name = "B", FillRate = fillB, LoadSeconds = load },
            new AdNetworkConfig { Name = "C", FillRate = fillC, LoadSeconds = load },
            new AdNetworkConfig { Name = "D", FillRate = fillD, LoadSeconds = load },
        ],
        Placements =
        [
            new AdPlacementConfig
            {
                // The reverse of the network list on purpose: when C shows first, the choice came
                // from the placement and not from the order of the networks.
                Name = "MainMenu", Interstitials = ["C", "B", "A"], RewardedVideos = ["C", "A"],
                Banner = new BannerConfig { Enabled = true, Network = "A", Width = 320, Height = 50, Position = AdPosition.Bottom },
            },
            new AdPlacementConfig
            {
                Name = "Gameplay", Interstitials = ["B", "C"], InterstitialOrder = NetworkOrder.TakeTurns, RewardedVideos = ["A"],
                Banner = new BannerConfig { Enabled = true, Network = "B", Width = 468, Height = 60, Position = AdPosition.Top },
            },
            new AdPlacementConfig { Name = "Pause" },
        ],
    };

    public static GameHarness Boot(AdConfig? config = null, bool online = true, int seed = 1, bool placeService = true)
    {
        var harness = new GameHarness(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("one", (s, _) => Build(s, placeService)), new SceneDefinition("two", (s, _) => Build(s, placeService))],
            Platform = new PlatformServices(new MemoryClipboard(), new FixedNetworkStatus(online), new RecordingUrlLauncher()),
            Seed = seed,
        });
        // Comes before the first scene is entered, so the platform is there when the scene's ad
        // service object comes up.
        AdPlatform.Start(harness.Runtime, config ?? Config());
        return harness.Boot("one");
    }

    /// <summary>The run's service, woken as the game's first ask wakes it.</summary>
    public static AdService Service(this GameHarness harness)
    {
        // Expects a started platform and a service that has not been destroyed; without either,
        // Instance gives null. Waking more than once is harmless, so tests may call this freely.
        var service = AdService.Instance(harness.Runtime)!;
        service.Wake();
        return service;
    }

    public static AdLayer Layer(this GameHarness harness) => AdPlatform.Of(harness.Runtime).Layer;

    /// <summary>Past the start-up and the first loads.</summary>
    public static GameHarness UntilLoaded(this GameHarness harness) => harness.StepSeconds(Startup + Load + 0.05);

    /// <summary>
    /// The cast holds for harnesses made by Boot, which installs this type of network status.
    /// </summary>
    public static void SetOnline(this GameHarness harness, bool online) => ((FixedNetworkStatus)harness.Runtime.Platform.Network).IsReachable = online;

    private static void Build(Scene scene, bool placeService)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = scene.CreateObject("Button", canvas);
        // A 200 by 60 button in the middle of the screen: clear of banners at the top or bottom
        // edge, but covered by a full-screen ad. That is what lets pressing it tell the two apart.
        button.AddComponent<UiRect>().Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200f, 60f));
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>();
        // Left out, the run falls back on the service that the platform provides, which sleeps
        // until woken.
        if (placeService) AdServiceObject.Place(scene);
    }
}
