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
    public static string MoveAside(string path)
    {
        try
        {
            var n = 1;
            while (File.Exists($"{path}.corrupt-{n}")) n++;
            var aside = $"{path}.corrupt-{n}";
            File.Move(path, aside);
            return $"moved it to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    private static void Replace(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-written temporary on a full disk would only take more room; the real file is untouched.
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
