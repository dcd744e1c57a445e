using DeadCount.Engine.Platform;

namespace DeadCount.Engine.Storage;

/// <summary>
/// Loads the save file, falling back to its backup. A damaged file is moved aside, never deleted; a file that is
/// there but cannot be read (or is not a file at all) is left in place and held: the store does not write over it.
/// The whole recovery is told in one log line.
/// </summary>
internal static class SaveFileLoader
{
    /// <summary>Fills <paramref name="into"/>; returns the bytes loaded (null when starting empty).</summary>
    public static byte[]? Load(SaveFile file, Dictionary<string, SaveValue> into, Log log, HashSet<string> held, out bool fromBackup)
    {
        fromBackup = false;
        var main = SaveFile.TryRead(file.Path, into, out var loaded, out var problem);
        string what;
        switch (main)
        {
            case SaveFileRead.Loaded:
                return loaded;
            case SaveFileRead.Missing:
                if (!File.Exists(file.BackupPath) && !Directory.Exists(file.BackupPath)) return null;
                what = $"save file {file.Path} is missing";
                break;
            case SaveFileRead.Damaged:
                what = $"save file {file.Path} cannot be loaded because {problem}; {SaveFile.MoveAside(file.Path)}";
                break;
            default:
                held.Add(file.Path);
                what = $"save file {file.Path} {problem}; it is left as it is, and progress is kept in memory and not saved " +
                    (main == SaveFileRead.NotAFile ? "until it is moved out of the way" : "until it can be read");
                break;
        }

        var backup = SaveFile.TryRead(file.BackupPath, into, out loaded, out var backupProblem);
        switch (backup)
        {
            case SaveFileRead.Loaded:
                log.Error($"{what}; loaded the backup {file.BackupPath} instead");
                fromBackup = true;
                return loaded;
            case SaveFileRead.Missing:
                log.Error($"{what}; there is no backup, so progress starts empty");
                return null;
            case SaveFileRead.Damaged:
                log.Error($"{what}; the backup {file.BackupPath} cannot be loaded either because {backupProblem}; " +
                    $"{SaveFile.MoveAside(file.BackupPath)}; progress starts empty");
                return null;
            default:
                held.Add(file.BackupPath);
                log.Error($"{what}; the backup {file.BackupPath} {backupProblem} and is left as it is; progress starts empty");
                return null;
        }
    }
}
