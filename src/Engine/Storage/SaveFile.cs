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

    /// <summary>Writes a new save; <paramref name="previous"/> (what the save file holds now) becomes the backup first.</summary>
    public void Write(byte[] bytes, byte[]? previous)
    {
        Directory.CreateDirectory(Folder);
        if (previous is not null) Replace(BackupPath, previous);
        Replace(Path, bytes);
    }

    /// <summary>Reads and checks one file; null with the reason when it cannot be used.</summary>
    public static byte[]? TryRead(string path, Dictionary<string, SaveValue> into, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.Message})";
            return null;
        }
        return SaveFileFormat.TryDecode(bytes, into, out problem) ? bytes : null;
    }

    /// <summary>Renames an unusable file to the first free "name.corrupt-N"; says what was done.</summary>
    public static string MoveAside(string path) => AtomicFile.MoveAside(path, "corrupt");

    private static void Replace(string path, byte[] bytes) => AtomicFile.Write(path, bytes);
}
