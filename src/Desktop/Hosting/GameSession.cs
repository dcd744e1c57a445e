using System.Runtime.InteropServices;
using DeadCount.Desktop.Platform;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game;

namespace DeadCount.Desktop.Hosting;

/// <summary>The game as the desktop runs it: settings, the log file and the save store in the data folder, the runtime.</summary>
public sealed class GameSession : IDisposable
{
    private GameSession(Settings settings, string dataFolder, Log log, PlatformServices platform, GameRuntime runtime)
    {
        Settings = settings;
        DataFolder = dataFolder;
        Log = log;
        Platform = platform;
        Runtime = runtime;
    }

    public Settings Settings { get; }

    public string DataFolder { get; }

    public Log Log { get; }

    public PlatformServices Platform { get; }

    public GameRuntime Runtime { get; }

    /// <summary>Opens the data folder and builds the game; a bad data folder setting is explained and gives null.</summary>
    public static GameSession? Open(Settings settings, bool headless)
    {
        var log = new Log(toConsole: true);
        string folder;
        try
        {
            folder = Engine.Storage.DataFolder.Resolve(settings, GameFlags.DataDir);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Console.Error.WriteLine($"DeadCount cannot start: {e.Message}");
            return null;
        }
        log.OpenFile(Path.Combine(folder, "deadcount.log"));
        log.Write($"DeadCount {GameVersion.Text} on {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, .NET {Environment.Version}");
        var platform = new PlatformServices(
            headless ? new MemoryClipboard() : new RaylibClipboard(), new SystemNetworkStatus(), new SystemUrlLauncher());
        var runtime = DeadCountGame.CreateRuntime(settings, SaveStore.Open(folder, log), log, platform);
        return new GameSession(settings, folder, log, platform, runtime);
    }

    /// <summary>Another game on a store of its own, sharing this session's settings, log and services (the screenshot tour).</summary>
    public GameRuntime NewRuntime(SaveStore store) => DeadCountGame.CreateRuntime(Settings, store, Log, Platform);

    public void Dispose()
    {
        Runtime.Dispose();
        Log.Dispose();
    }
}
