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

    /// <summary>Reads and checks one file; <paramref name="bytes"/> is set when it was loaded. A file longer than any save is damage, left unread.</summary>
    public static SaveFileRead TryRead(string path, Dictionary<string, SaveValue> into, out byte[]? bytes, out string problem)
    {
        bytes = null;
        switch (SmallFile.TryRead(path, SaveFileFormat.MaxFileBytes, out var read, out problem))
        {
            case SmallFileRead.Missing:
                return SaveFileRead.Missing;
            case SmallFileRead.NotAFile:
                return SaveFileRead.NotAFile;
            case SmallFileRead.Unreadable:
                return SaveFileRead.Unreadable;
            case SmallFileRead.TooLarge:
                problem = "it " + problem;
                return SaveFileRead.Damaged;
        }
        if (!SaveFileFormat.TryDecode(read, into, out problem)) return SaveFileRead.Damaged;
        bytes = read;
        return SaveFileRead.Loaded;
    }

    /// <summary>Renames an unusable file to the first free "name.corrupt-N"; says what was done.</summary>
    public static string MoveAside(string path) => AtomicFile.MoveAside(path, "corrupt");

    private static void Replace(string path, byte[] bytes) => AtomicFile.Write(path, bytes);
}
