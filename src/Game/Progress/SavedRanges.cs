using System.Globalization;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Level;

namespace DeadCount.Game.Progress;

/// <summary>
/// The range each saved number may take. A save that held a value outside it when it was loaded (an edited file,
/// a wrapped balance from an older build) reads as the nearest valid value, said once in the log; the file keeps
/// the raw value until that key is written again. Values written since the load read as written.
/// </summary>
public sealed class SavedRanges
{
    private static readonly (string Key, int Min, int Max)[] Ranges =
    [
        (Keys.Coin, 0, int.MaxValue),
        (Keys.Grenade, 0, int.MaxValue),
        (Keys.Health, 0, int.MaxValue),
        (Keys.Mission, 0, int.MaxValue),
        (Keys.Levels, LevelTable.First, LevelTable.Last),
        (Keys.Unlock, 0, LevelTable.Last),
        (Keys.UnlockStatus, 0, LevelTable.Last),
    ];

    private readonly SaveStore _store;
    private readonly Dictionary<string, (int Raw, int Read)> _outOfRange = new(StringComparer.Ordinal);

    public SavedRanges(SaveStore store, Log? log = null)
    {
        _store = store;
        foreach (var (key, min, max) in Ranges)
        {
            if (!store.HasKey(key)) continue;
            var raw = store.GetInt(key);
            var read = Math.Clamp(raw, min, max);
            if (read == raw) continue;
            _outOfRange[key] = (raw, read);
            log?.Write(string.Create(CultureInfo.InvariantCulture,
                $"Saved \"{key}\" = {raw} is outside {min}..{max}; it counts as {read} until it is next written"));
        }
    }

    /// <summary>The value of a key as the game should read it.</summary>
    public int Read(string key)
    {
        var raw = _store.GetInt(key);
        return _outOfRange.TryGetValue(key, out var held) && held.Raw == raw ? held.Read : raw;
    }
}
