using System.Globalization;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;

namespace DeadCount.Game.Replays;

/// <summary>
/// The replays folder in the data folder: the latest <see cref="Kept"/> levels played, one file each, named in
/// the order they were played ("000042-level-07.dcreplay"), each written whole by an atomic replace; the oldest
/// go first. A folder that cannot be written costs the replay and one log line, never the game.
/// </summary>
public sealed class ReplayFolder(string path, Log log)
{
    public const string Extension = ".dcreplay";
    public const int Kept = 20;

    public string Path { get; } = path;

    /// <summary>The levels' best runs, in a folder of their own inside this one ("best").</summary>
    public BestReplays Best { get; } = new(System.IO.Path.Combine(path, "best"), log);

    /// <summary>The replay files, oldest first.</summary>
    public List<string> Files()
    {
        if (!Directory.Exists(Path)) return [];
        var files = Directory.GetFiles(Path, "*" + Extension).Where(f => Number(f) >= 0).ToList();
        files.Sort((a, b) => Number(a).CompareTo(Number(b)));
        return files;
    }

    /// <summary>
    /// Deletes what a write cut short by a kill left behind (a replay's temporary beside it); at start, by the copy
    /// of the game that holds the data folder. A folder that cannot be cleaned costs a log line.
    /// </summary>
    public void CleanLeftovers()
    {
        try
        {
            foreach (var folder in (string[])[Path, Best.Path])
            {
                if (!Directory.Exists(folder)) continue;
                foreach (var file in Directory.GetFiles(folder, "*" + Extension + ".tmp"))
                {
                    File.Delete(file);
                    log.Write($"A replay left half written was deleted: {file}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Leftovers in {Path} could not be cleaned ({e.Message})");
        }
    }

    /// <summary>Writes the replay and drops the oldest beyond <see cref="Kept"/>; the path written, or null.</summary>
    public string? Save(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Path);
            var files = Files();
            var next = files.Count == 0 ? 1 : Number(files[^1]) + 1;
            replay.Facts.TryGetValue(LevelRecorder.LevelFact, out var level);
            var name = string.Create(CultureInfo.InvariantCulture, $"{next:D6}-level-{(int.TryParse(level, out var n) ? n : 0):D2}{Extension}");
            var file = System.IO.Path.Combine(Path, name);
            AtomicFile.Write(file, ReplayFormat.Write(replay));
            files.Add(file);
            for (var i = 0; i < files.Count - Kept; i++) File.Delete(files[i]);
            log.Write($"Replay saved: {file}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The replay of this level could not be saved in {Path} ({e.Message})");
            return null;
        }
    }

    // The number the name starts with; -1 for a file that is not one of ours.
    private static long Number(string file)
    {
        var name = System.IO.Path.GetFileName(file);
        var dash = name.IndexOf('-');
        return dash > 0 && long.TryParse(name.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
    }
}
