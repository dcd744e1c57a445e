using System.Runtime.InteropServices;
using DeadCount.Desktop.Platform;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game;
using DeadCount.Game.Preferences;
using DeadCount.Game.Replays;

namespace DeadCount.Desktop.Hosting;

/// <summary>The game as the desktop runs it: settings, the log file and the save store in the data folder, the runtime.</summary>
public sealed class GameSession : IDisposable
{
    private readonly DataFolderLock? _folderLock;

    private GameSession(Settings settings, string dataFolder, Log log, PlatformServices platform, GameRuntime runtime, DataFolderLock? folderLock)
    {
        Settings = settings;
        DataFolder = dataFolder;
        Log = log;
        Platform = platform;
        Runtime = runtime;
        _folderLock = folderLock;
    }

    public Settings Settings { get; }

    public string DataFolder { get; }

    public Log Log { get; }

    public PlatformServices Platform { get; }

    public GameRuntime Runtime { get; }

    /// <summary>
    /// Opens the data folder and builds the game. A bad data folder setting, or a data folder whose lock another copy
    /// of the game holds or that cannot be locked at all, is explained and gives null, with nothing written there.
    /// With <paramref name="ownsData"/> false (the playtest bot) the folder is not touched: the game runs on a store
    /// in memory and logs to the console only. A quit signal ends the notice of a refused start.
    /// </summary>
    public static GameSession? Open(Settings settings, bool headless, bool ownsData, QuitSignals signals)
    {
        var log = new Log(toConsole: true) { Verbose = settings.Get(GameFlags.Verbose) };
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
        DataFolderLock? folderLock = null;
        var store = SaveStore.InMemory();
        SettingsFile? settingsFile = null;
        if (ownsData)
        {
            folderLock = DataFolderLock.Take(folder);
            if (!folderLock.Held)
            {
                if (folderLock.TakenByAnother) CannotStartNotice.AnotherCopy(settings, folderLock.Problem!, headless, signals);
                else CannotStartNotice.NoLock(settings, folderLock.Problem!, headless, signals);
                return null;
            }
            log.OpenFile(Path.Combine(folder, "deadcount.log"));
            log.Write($"DeadCount {GameVersion.Text} on {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, .NET {Environment.Version}");
            store = SaveStore.Open(folder, log);
            var safe = settings.Get(GameFlags.SafeMode);
            settingsFile = SettingsFile.Open(folder, log, settings, ignoreSaved: safe);
            // Safe mode is the plainest start: the defaults (a 1280x720 window) and no multisampling, kept in memory only.
            if (safe) settingsFile.Settings.Change(s => s.Display.AntiAliasing = false);
        }
        // The bot and a replay keep no settings file, but play with the run's flags (--difficulty) over the defaults.
        else settingsFile = SettingsFile.InMemory(log, settings);
        var platform = new PlatformServices(
            headless ? new MemoryClipboard() : new RaylibClipboard(), new SystemNetworkStatus(), new SystemUrlLauncher());
        var replays = ownsData ? new ReplayFolder(Path.Combine(folder, "replays"), log) : null;
        replays?.CleanLeftovers();
        var runtime = DeadCountGame.CreateRuntime(settings, store, log, platform, settingsFile, replays);
        // Only read, so the bot and a replay see the player's levels too.
        GameServices.Of(runtime).CustomLevels.Folder = Path.Combine(folder, Game.Level.Custom.CustomLevels.FolderName);
        return new GameSession(settings, folder, log, platform, runtime, folderLock);
    }

    /// <summary>
    /// Another game on a store of its own, sharing this session's flags, log and services (the screenshot tour), with a new
    /// player's settings: the run's window flags size the window, not what each stop shows (the display page's default size).
    /// </summary>
    public GameRuntime NewRuntime(SaveStore store) => DeadCountGame.CreateRuntime(Settings, store, Log, Platform, SettingsFile.InMemory(Log));

    public void Dispose()
    {
        SettingsSystem.Of(Runtime).Flush();
        Runtime.Dispose();
        Log.Dispose();
        _folderLock?.Dispose();
    }
}
