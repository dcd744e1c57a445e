using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Storage;

/// <summary>
/// Loads the save file, falling back to its backup. An unusable file is moved aside, never deleted,
/// and the whole recovery is told in one log line.
/// </summary>
internal static class SaveFileLoader
{
    /// <summary>Fills <paramref name="into"/>; returns the bytes loaded (null when starting empty).</summary>
    public static byte[]? Load(SaveFile file, Dictionary<string, SaveValue> into, Log log, out bool fromBackup)
    {
        fromBackup = false;
        string what;
        if (File.Exists(file.Path))
        {
            var loaded = SaveFile.TryRead(file.Path, into, out var problem);
            if (loaded is not null) return loaded;
            what = $"save file {file.Path} cannot be loaded because {problem}; {SaveFile.MoveAside(file.Path)}";
        }
        else if (File.Exists(file.BackupPath))
        {
            what = $"save file {file.Path} is missing";
        }
        else
        {
            return null;
        }

        if (!File.Exists(file.BackupPath))
        {
            log.Error($"{what}; there is no backup, so progress starts empty");
            return null;
        }
        var backup = SaveFile.TryRead(file.BackupPath, into, out var backupProblem);
        if (backup is null)
        {
            log.Error($"{what}; the backup {file.BackupPath} cannot be loaded either because {backupProblem}; " +
                $"{SaveFile.MoveAside(file.BackupPath)}; progress starts empty");
            return null;
        }
        log.Error($"{what}; loaded the backup {file.BackupPath} instead");
        fromBackup = true;
        return backup;
    }
}
