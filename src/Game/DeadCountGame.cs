using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Level;
using DeadCount.Game.Scenes;
using DeadCount.Game.Preferences;
using DeadCount.Game.Replays;
using DeadCount.Kits.Ads;

namespace DeadCount.Game;

/// <summary>Puts the game together for a host: the runtime with its scenes and systems, and the scene to start in.</summary>
public static class DeadCountGame
{
    /// <summary>The game on a store, with the player's settings from <paramref name="settingsFile"/> (defaults in memory when null).</summary>
    /// <summary>Finished levels' replays go to <paramref name="replays"/> when given.</summary>
    public static GameRuntime CreateRuntime(Settings settings, SaveStore store, Log log, PlatformServices platform, SettingsFile? settingsFile = null,
        ReplayFolder? replays = null)
    {
        var runtime = new GameRuntime(Options(settings, store, log, platform));
        Configure(runtime, settingsFile ?? SettingsFile.InMemory(log), replays);
        return runtime;
    }

    /// <summary>The whole game, headless, for tests and the playtest bot: boot any scene with a given store.</summary>
    public static GameHarness CreateHarness(SaveStore? store = null, Settings? settings = null, PlatformServices? platform = null, Log? log = null,
        SettingsFile? settingsFile = null)
    {
        settings ??= Settings.Empty;
        log ??= new Log();
        return new GameHarness(Options(settings, store ?? SaveStore.InMemory(), log, platform ?? PlatformServices.Headless()),
            configure: runtime => Configure(runtime, settingsFile ?? SettingsFile.InMemory(log), null));
    }

    /// <summary>Engine-wide systems the game needs in every scene, the settings first so the others can read them (they install the touch controls' reader too).</summary>
    private static void Configure(GameRuntime runtime, SettingsFile settingsFile, ReplayFolder? replays)
    {
        GameServices.Install(runtime, settingsFile, replays);
    }

    private static RuntimeOptions Options(Settings settings, SaveStore store, Log log, PlatformServices platform) => new()
    {
        Scenes = GameScenes.Catalogue(),
        Store = store,
        Log = log,
        Settings = settings,
        Platform = platform,
        Seed = settings.Get(GameFlags.Seed),
    };

    /// <summary>The scene named by --scene, or the start-up scene.</summary>
    public static string StartScene(Settings settings) => settings.Get(GameFlags.Scene) ?? SceneNames.Startup;

    /// <summary>Loads the first scene; a scene name that is not in the build is reported and the start-up scene used.</summary>
    public static void Boot(GameRuntime runtime)
    {
        DevStart.Apply(runtime);
        var name = StartScene(runtime.Settings);
        if (runtime.Scenes.IndexOf(name) < 0)
        {
            runtime.Log.Write($"There is no scene called '{name}'; starting with {SceneNames.Startup}");
            name = SceneNames.Startup;
        }
        runtime.Scenes.LoadNow(name);
    }
}
