/*
 * Boots the game's real scene catalogue at the start-up scene with four ad networks, where a test
 * chooses fill rates, network status and the HouseAds setting. Boot returns the harness, and the
 * extension methods then read the start-up script and the history of shown ads from it.
 */
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game.Frontend;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Ads;

namespace DeadCount.Game.Tests.Ads;

/// <summary>The game's own scenes, booted at the start-up scene, with networks that fill as each test says.</summary>
internal static class StartupRig
{
    public const double Load = 0.5;

    /// <summary>
    /// The defaults give A, B and C a fill rate of 1, online and with house ads on. No parameter
    /// reaches D, which keeps AdConfig's own fill rate.
    /// </summary>
    public static GameHarness Boot(double fillA = 1, double fillB = 1, double fillC = 1, bool online = true, bool houseAds = true)
    {
        var ads = new AdConfig
        {
            InterstitialCloseDelaySeconds = 1,
            Networks =
            [
                new() { Name = "A", FillRate = fillA, LoadSeconds = Load }, new() { Name = "B", FillRate = fillB, LoadSeconds = Load },
                new() { Name = "C", FillRate = fillC, LoadSeconds = Load }, new() { Name = "D", LoadSeconds = Load },
            ],
        };
        var harness = new GameHarness(new RuntimeOptions
        {
            Scenes = GameScenes.Catalogue(),
            Platform = new PlatformServices(new MemoryClipboard(), new FixedNetworkStatus(online), new RecordingUrlLauncher()),
        }, configure: r =>
        {
            // The rig's own ad configuration, before the game's services would start the shipped one.
            AdPlatform.Start(r, ads);
            GameServices.Install(r);
            // Changed through the installed settings while the runtime is being configured, so the
            // start-up scene comes up with it already off.
            if (!houseAds) DeadCount.Game.Preferences.GameSettings.Of(r).Change(s => s.Game.HouseAds = false);
        });
        return harness.Boot(SceneNames.Startup);
    }

    public static AdsDemoScript Script(this GameHarness harness) => harness.Get<AdsDemoScript>("AdsDemo");

    public static IReadOnlyList<string> Shown(this GameHarness harness) => AdPlatform.Of(harness.Runtime).Layer.History;
}
