namespace DeadCount.Engine.Storage;

/// <summary>
/// The store's files in one folder: the save file, its backup (the previous good save) and, while
/// writing, temporaries. Every file is replaced whole by a rename, so a crash leaves the old or the new one.
/// </summary>
internal sealed class SaveFile
{
    public SaveFile(string folder)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, "progress.dat");
        BackupPath = Path + ".bak";
    }

    public string Folder { get; }
    public string Path { get; }
    public string BackupPath { get; }

    /// <summary>Writes a new save; <paramref name="previous"/> (what the save file holds now), when given, becomes the backup first.</summary>
    public void Write(byte[] bytes, byte[]? previous)
    {
        Directory.CreateDirectory(Folder);
        if (previous is not null) Replace(BackupPath, previous);
        Replace(Path, bytes);
    }

    /// <summary>
    /// Reads and checks one file; <paramref name="bytes"/> is set when it was loaded. Only regular files are read, and
    /// nothing is opened in a way that can wait (a named pipe would otherwise hold start-up for good).
    /// </summary>
    public static SaveFileRead TryRead(string path, Dictionary<string, SaveValue> into, out byte[]? bytes, out string problem)
    {
        bytes = null;
        problem = "";
        if (Directory.Exists(path))
        {
            problem = "is a directory, not a file";
            return SaveFileRead.NotAFile;
        }
        if (!File.Exists(path)) return SaveFileRead.Missing;
        byte[] read;
        try
        {
            // Pipes and devices report no length; opening one for reading and writing does not wait for a writer.
            var probe = new FileInfo(path).Length == 0;
            using var stream = probe
                ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)
                : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!stream.CanSeek)
            {
                problem = "is not a file (a pipe or a device)";
                return SaveFileRead.NotAFile;
            }
            read = new byte[stream.Length];
            stream.ReadExactly(read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({e.Message})";
            return SaveFileRead.Unreadable;
        }
        if (!SaveFileFormat.TryDecode(read, into, out problem)) return SaveFileRead.Damaged;
        bytes = read;
        return SaveFileRead.Loaded;
    }

    /// <summary>Renames an unusable file to the first free "name.corrupt-N"; says what was done.</summary>
    public static string MoveAside(string path) => AtomicFile.MoveAside(path, "corrupt");

    private static void Replace(string path, byte[] bytes) => AtomicFile.Write(path, bytes);
}
