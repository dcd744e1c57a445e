using System.Text;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Game.Preferences;

/// <summary>
/// settings.json in the data folder, apart from progress. Written whole through a temporary and a rename, so a
/// crash leaves the old file or the new one. A file that cannot be used gives the defaults and one log line,
/// and is moved aside so that the next save does not destroy what the player may want to mend by hand; one that
/// is there but cannot be read now is left alone and not written over this run.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>The longest settings file read: the game writes a few kilobytes, with room to spare for keys it does not know.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly Log _log;
    private readonly RunOverrides _overrides = new();
    private bool _held;
    private string? _failure;

    private SettingsFile(string? folder, string? path, Log log)
    {
        DataFolder = folder;
        Path = path;
        _log = log;
    }

    /// <summary>The data folder the game keeps its files in; null for a game that keeps nothing.</summary>
    public string? DataFolder { get; }

    /// <summary>The file's full path; null for settings that live only in memory (tests, safe mode).</summary>
    public string? Path { get; }

    public GameSettings Settings { get; private set; } = new();

    /// <summary>Settings kept in memory only, starting from the defaults (and the flags, when given).</summary>
    public static SettingsFile InMemory(Log? log = null, Engine.Platform.Settings? flags = null)
    {
        var file = new SettingsFile(null, null, log ?? new Log());
        if (flags is not null) file._overrides.Apply(flags, file.Settings);
        return file;
    }

    /// <summary>These settings, in memory only (a replay plays with the settings it was recorded with).</summary>
    public static SettingsFile InMemory(GameSettings settings, Log log) => new(null, null, log) { Settings = settings };

    /// <summary>
    /// Loads the data folder's settings, then lets today's flags and environment variables override them for
    /// this run (an overridden value is not written back unless the player changes it).
    /// With <paramref name="ignoreSaved"/> (safe mode) the file is neither read nor written.
    /// </summary>
    public static SettingsFile Open(string folder, Log log, Engine.Platform.Settings? flags = null, bool ignoreSaved = false)
    {
        var file = new SettingsFile(folder, ignoreSaved ? null : System.IO.Path.Combine(folder, FileName), log);
        if (ignoreSaved) log.Write($"Safe mode: {FileName} is ignored for this run; every setting is at its default");
        else file.Settings = file.Read();
        if (flags is not null) file._overrides.Apply(flags, file.Settings);
        return file;
    }

    /// <summary>Writes the settings now; a failure is logged and the game goes on with the settings it has.</summary>
    public void Save()
    {
        if (Path is null) return;
        if (_held)
        {
            _failure = $"{Path} could not be read, and is not written over";
            return;
        }
        var text = _overrides.WithStoredValues(Settings, SettingsJson.Write);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            AtomicFile.Write(Path, Encoding.UTF8.GetBytes(text));
            _failure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failure = e.Message;
            _log.Write($"Settings could not be saved to {Path} ({e.Message}); they hold for this run");
        }
    }

    /// <summary>Why the last <see cref="Save"/> did not reach the file, or null when it did (or nothing was to be saved).</summary>
    public string? UnsavedBecause => _failure;

    private GameSettings Read()
    {
        switch (SmallFile.TryReadText(Path!, MaxFileBytes, out var text, out var problem))
        {
            case SmallFileRead.Missing:
                return new GameSettings();
            case SmallFileRead.Unreadable:
                _held = true;
                _log.Write($"Settings in {Path} {problem}; using the defaults, and the file is left as it is for this run");
                return new GameSettings();
            case SmallFileRead.NotAFile or SmallFileRead.TooLarge:
                return SetAside("it " + problem);
        }
        return SettingsJson.Read(text, out var invalid) ?? SetAside(invalid);
    }

    private GameSettings SetAside(string problem)
    {
        _log.Write($"Settings in {Path} are not usable ({problem}); using the defaults; {AtomicFile.MoveAside(Path!, "bad")}");
        return new GameSettings();
    }
}
