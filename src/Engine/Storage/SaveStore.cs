using System.Runtime.InteropServices;
using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Storage;

/// <summary>
/// The persistent key-value store that holds all progress. Keys are case-sensitive; each key holds
/// either an int or a string, and the last set decides which. Reading an int from a string key (or a
/// string from an int key) gives the default. Reads and writes touch memory only; changes reach the
/// file on <see cref="Save"/>, about a second after the first unsaved change (<see cref="Tick"/>), and on
/// <see cref="Dispose"/>. Save failures are logged once and retried; they are never thrown. A file that is there
/// but cannot be read is never written over: changes wait in memory until it can be read again.
/// </summary>
public sealed class SaveStore : IDisposable
{
    /// <summary>The longest save file there may be; a longer one is damage, moved aside unread.</summary>
    public const int MaxFileBytes = SaveFileFormat.MaxFileBytes;

    private const double FlushDelaySeconds = 1.0;

    private readonly Dictionary<string, SaveValue> _values = new(StringComparer.Ordinal);
    private readonly SaveFile? _file;
    private readonly Log? _log;
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private byte[]? _onDisk;
    private bool _dirty;
    private string? _failure;
    private double _now;
    private double _dirtySince;

    private SaveStore(SaveFile? file, Log? log)
    {
        _file = file;
        _log = log;
    }

    public bool HasUnsavedChanges => _dirty;

    public string? FilePath => _file?.Path;

    public static SaveStore InMemory() => new(null, null);

    /// <summary>Loads the store kept in <paramref name="folder"/>, recovering from a damaged file.</summary>
    public static SaveStore Open(string folder, Log log)
    {
        var store = new SaveStore(new SaveFile(Path.GetFullPath(folder)), log);
        store._onDisk = SaveFileLoader.Load(store._file!, store._values, log, store._held, out var fromBackup);
        if (fromBackup && !store._held.Contains(store._file!.Path))
        {
            // Put the recovered data back in the save file's place at once.
            store.MarkChanged();
            store.Save();
        }
        return store;
    }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var value) && !value.IsText ? value.Number : defaultValue;

    public void SetInt(string key, int value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (existed && !slot.IsText && slot.Number == value) return;
        slot = SaveValue.Of(value);
        MarkChanged();
    }

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (existed && string.Equals(slot.Text, value, StringComparison.Ordinal)) return;
        slot = SaveValue.Of(value);
        MarkChanged();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Every value, ints and strings apart (a replay starts from them).</summary>
    public void CopyTo(IDictionary<string, int> numbers, IDictionary<string, string> texts)
    {
        foreach (var (key, value) in _values)
        {
            if (value.Text is { } text) texts[key] = text;
            else numbers[key] = value.Number;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        MarkChanged();
    }

    /// <summary>Called every frame with the engine's unscaled clock; saves once a change is a second old.</summary>
    public void Tick(double unscaledSeconds)
    {
        _now = unscaledSeconds;
        if (!_dirty) return;
        if (unscaledSeconds < _dirtySince) _dirtySince = unscaledSeconds; // the clock was restarted
        if (unscaledSeconds - _dirtySince >= FlushDelaySeconds) Save();
    }

    /// <summary>Writes the store now if anything changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty) return;
        if (_file is null)
        {
            _dirty = false;
            return;
        }
        if (_held.Count > 0) LookAgainAtHeldFiles(_file);
        if (_held.Contains(_file.Path))
        {
            _dirtySince = _now;
            return;
        }
        var bytes = SaveFileFormat.Encode(_values);
        try
        {
            // Never write what the next start would refuse to read.
            if (bytes.Length > SaveFileFormat.MaxFileBytes)
                throw new IOException($"progress takes {bytes.Length} bytes, more than the {SaveFileFormat.MaxFileBytes} a save may have");
            _file.Write(bytes, _held.Contains(_file.BackupPath) ? null : _onDisk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failure is null) _log!.Error($"could not save progress to {_file.Path} ({e.Message}); keeping it in memory and trying again");
            _failure = e.Message;
            _dirtySince = _now;
            return;
        }
        _onDisk = bytes;
        _dirty = false;
        if (_failure is null) return;
        _failure = null;
        _log!.Write($"progress saved to {_file.Path} again");
    }

    /// <summary>Why changes made in memory are not in the save file (after a <see cref="Save"/>), or null when they are.</summary>
    public string? UnsavedBecause =>
        !_dirty || _file is null ? null
        : _held.Contains(_file.Path) ? $"{_file.Path} could not be read, and is not written over"
        : _failure ?? "it has not been saved yet";

    public void Dispose()
    {
        Save();
        if (_dirty && _file is not null && _held.Contains(_file.Path))
            _log!.Error($"progress of this session was not saved, because {_file.Path} could not be read");
    }

    /// <summary>A held file that can be read now, or is gone, may be written again; a good one becomes the backup.</summary>
    private void LookAgainAtHeldFiles(SaveFile file)
    {
        foreach (var path in new[] { file.Path, file.BackupPath })
        {
            if (!_held.Contains(path)) continue;
            var read = SaveFile.TryRead(path, new Dictionary<string, SaveValue>(), out var bytes, out var problem);
            if (read is SaveFileRead.Unreadable or SaveFileRead.NotAFile) continue;
            _held.Remove(path);
            if (read == SaveFileRead.Damaged)
                _log!.Error($"{path} can be read again but {problem}; {SaveFile.MoveAside(path)}");
            else if (read == SaveFileRead.Loaded && path == file.Path)
            {
                _onDisk = bytes; // what it holds is kept as the backup when this session's progress is saved over it
                _log!.Write($"save file {path} can be read again; its contents are kept as the backup");
            }
            else if (read == SaveFileRead.Missing && path == file.Path)
                _log!.Write($"save file {path} is out of the way; progress is saved there again");
        }
    }

    private void MarkChanged()
    {
        if (_dirty) return;
        _dirty = true;
        _dirtySince = _now;
    }
}
