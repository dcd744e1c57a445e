using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game.Level;

namespace DeadCount.Game.Replays;

/// <summary>
/// Each level's fastest win as a replay beside its record, one file per level and difficulty ("level-07.dcreplay",
/// "level-07-hard.dcreplay"), replaced whole by an atomic write when a win sets a new best time. A folder that
/// cannot be written costs the replay and a log line, never the record.
/// </summary>
public sealed class BestReplays(string path, Log log)
{
    public string Path { get; } = path;

    public string FileFor(int level, Difficulty difficulty) => System.IO.Path.Combine(Path,
        $"level-{level:D2}{(difficulty == Difficulty.Normal ? "" : "-" + difficulty.ToString().ToLowerInvariant())}{ReplayFolder.Extension}");

    public bool Has(int level, Difficulty difficulty) => File.Exists(FileFor(level, difficulty));

    public string? Save(int level, Difficulty difficulty, Replay replay)
    {
        var file = FileFor(level, difficulty);
        try
        {
            Directory.CreateDirectory(Path);
            AtomicFile.Write(file, ReplayFormat.Write(replay));
            log.Write($"Best run of level {level} saved: {file}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The best run of level {level} could not be saved in {Path} ({e.Message})");
            return null;
        }
    }
}
