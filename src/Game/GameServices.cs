using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Net;
using DeadCount.Game.Ads;
using DeadCount.Game.Frontend;
using DeadCount.Game.Level;
using DeadCount.Game.Online;
using DeadCount.Game.Preferences;
using DeadCount.Game.Progress;
using DeadCount.Game.Replays;
using DeadCount.Kits.Ads;
using DeadCount.Kits.Actions;

namespace DeadCount.Game;

/// <summary>
/// Everything the game keeps for a whole run, across scene loads, built once in this order: saved progress,
/// the level counters, the sign-up client, web requests and the sign-up's settings, the touch controls' reader,
/// the player's settings (applied to the reader), navigation, the ad platform (which makes the one ad service, asleep),
/// then the level recorder. Frame systems tick in the order they were added here. Accessors elsewhere only get what this made.
/// </summary>
public sealed class GameServices
{
    private GameServices(GameRuntime runtime, SettingsFile settingsFile, ReplayFolder? replays)
    {
        Progress = new PlayerProgress(runtime.Store, runtime.Log);
        Counters = new LevelCounters();
        runtime.AddSystem(SignUp);
        Requests = WebRequests.Install(runtime);
        Api = new ApiManager(runtime);
        Touch = ActionMap.Install(runtime);
        Settings = SettingsSystem.Install(runtime, settingsFile);
        SignUpPrompt.TakeOver(Settings.Settings.Prompts, Progress);
        Navigation = NavigationSystem.Install(runtime);
        // A test may have started the platform with its own configuration; a running platform keeps it.
        Ads = AdPlatform.Start(runtime, AdConfigLoader.From(runtime.Settings.Get(GameFlags.AdsConfig), HideAds(runtime), runtime.Log));
        HouseAds.Follow(Ads, Settings.Settings);
        // Interstitials wait until the player has finished a first level.
        Ads.PlayerEngaged = () => Progress.Unlocks.AnyCompleted;
        GameAds.PayRewardsInto(Ads, Progress.Coins);
        Replays = LevelRecorder.Install(runtime, replays);
    }

    public PlayerProgress Progress { get; }

    public LevelCounters Counters { get; }

    public SignUpClient SignUp { get; } = new();

    /// <summary>Whether the sign-up screen still comes up by itself in this run ("Not now" holds until the next start).</summary>
    public SignUpPrompt SignUpPrompt { get; } = new();

    public WebRequests Requests { get; }

    public ApiManager Api { get; }

    public ActionMap Touch { get; }

    public SettingsSystem Settings { get; }

    public NavigationSystem Navigation { get; }

    public AdPlatform Ads { get; }

    public LevelRecorder Replays { get; }

    /// <summary>The best run raced in its level, chosen on the level select; null for plain play.</summary>
    public BestRace? Race { get; set; }

    /// <summary>A best run the player asked to watch, for the host's viewer to take; null when none waits.</summary>
    public Engine.Replays.Replay? WatchRequest { get; set; }
    /// <summary>The player's own levels; the host points it at the data folder's levels folder.</summary>
    public Level.Custom.CustomLevels CustomLevels { get; } = new();

    /// <summary>The start-up scene's ad script that started last.</summary>
    public AdsDemoScript? StartupAdScript { get; set; }

    /// <summary>
    /// Builds the services and registers them with the runtime; the player's settings default to memory only, and
    /// replays are kept in memory unless a folder is given.
    /// </summary>
    public static GameServices Install(GameRuntime runtime, SettingsFile? settingsFile = null, ReplayFolder? replays = null) =>
        runtime.Services.Add(new GameServices(runtime, settingsFile ?? SettingsFile.InMemory(runtime.Log), replays));

    public static GameServices Of(GameRuntime runtime) => runtime.Services.Get<GameServices>();

    private static bool? HideAds(GameRuntime runtime) => runtime.Settings.IsSet(GameFlags.HideAds) ? runtime.Settings.Get(GameFlags.HideAds) : null;
}
