namespace DeadCount.Engine.Storage;

/// <summary>
/// Files replaced whole: written to a temporary beside the file and renamed over it, so a crash leaves the old
/// file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            // Whatever has the temporary's name (a write cut off, a pipe) goes first, and the temporary is made new:
            // opening a pipe that is there for writing would wait for a reader for good.
            TryDelete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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

    /// <summary>Renames an unusable file (or a folder in its place) to the first free "name.SUFFIX-N"; says what was done.</summary>
    public static string MoveAside(string path, string suffix)
    {
        try
        {
            var n = 1;
            while (Path.Exists($"{path}.{suffix}-{n}")) n++;
            var aside = $"{path}.{suffix}-{n}";
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return $"moved it to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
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
