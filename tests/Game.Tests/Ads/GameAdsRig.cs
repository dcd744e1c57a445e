using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

/// <summary>
/// A scene holding the ad service, with networks that always fill after half a second and no frequency cap, for a
/// player who has finished a first level.
/// </summary>
internal static class GameAdsRig
{
    public const string Video = "AdCanvas/FullScreen/RewardedVideo";
    public const string Interstitial = "AdCanvas/FullScreen/Interstitial";
    public const double Ready = 1.6, VideoLength = 4.0;

    public static AdConfig Config(bool logging = true) => new()
    {
        StartupDelaySeconds = 1.0,
        Logging = logging,
        InterstitialCloseDelaySeconds = 1.0,
        InterstitialCapSeconds = 0,
        RewardedVideoSeconds = VideoLength,
        Networks = [new() { Name = "A", LoadSeconds = 0.5 }, new() { Name = "B", LoadSeconds = 0.5 }, new() { Name = "C", LoadSeconds = 0.5 }],
        Placements =
        [
            new() { Name = "MainMenu", Interstitials = ["C"], RewardedVideos = ["C", "A"], RewardedVideoOrder = NetworkOrder.TakeTurns,
                Banner = new() { Enabled = true, Network = "A" } },
            new() { Name = "Gameplay", Interstitials = ["B"], RewardedVideos = ["A"], Banner = new() { Enabled = true, Network = "B" } },
        ],
    };

    public static GameHarness Boot(bool online = true, bool logging = true)
    {
        var harness = new GameHarness(new RuntimeOptions
        {
            Scenes = [new SceneDefinition("menu", (s, _) => AdServiceObject.Place(s)), new SceneDefinition("level", (s, _) => AdServiceObject.Place(s))],
            Platform = new PlatformServices(new MemoryClipboard(), new FixedNetworkStatus(online), new RecordingUrlLauncher()),
        }, configure: r =>
        {
            // The rig's own ad configuration, before the game's services would start the shipped one.
            AdPlatform.Start(r, Config(logging));
            GameServices.Install(r);
            Game.Progress.PlayerProgress.Of(r).Unlocks.OpenUpTo(1);
        });
        return harness.Boot("menu");
    }

    public static AdLayer Layer(this GameHarness harness) => AdPlatform.Of(harness.Runtime).Layer;

    /// <summary>Asks for a rewarded video on the menu placement and watches it to the end, or closes it early.</summary>
    public static void WatchVideo(this GameHarness harness, bool toTheEnd = true)
    {
        WokenAds.Of(harness.Runtime).ShowRewardedVideo(0);
        harness.StepSeconds(toTheEnd ? VideoLength + 0.05 : VideoLength / 2);
        harness.Press(Video + "/Close");
        harness.StepSeconds(0.6);
    }
}
