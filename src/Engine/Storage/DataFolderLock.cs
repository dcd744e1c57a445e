namespace DeadCount.Engine.Storage;

/// <summary>
/// One copy of the game per data folder: a lock file held open with an exclusive OS lock for the whole run.
/// The OS drops the lock when the process ends, crash or not, and the file goes when the holder closes it.
/// A copy without the lock must leave the folder alone: it cannot know that no other copy is writing there.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "deadcount.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, string? problem, bool takenByAnother)
    {
        _stream = stream;
        Problem = problem;
        TakenByAnother = takenByAnother;
    }

    /// <summary>Another process holds the folder: this one must leave its files alone.</summary>
    public bool TakenByAnother { get; }

    /// <summary>Why the lock could not be taken (null when held): another copy holds it, or the lock file cannot be made or opened.</summary>
    public string? Problem { get; }

    public bool Held => Problem is null;

    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolderLock(stream, null, takenByAnother: false);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new DataFolderLock(null, $"another copy of the game is using the data folder {folder}", takenByAnother: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = File.Exists(folder) ? $"{folder} is a file, not a folder"
                : Directory.Exists(path) ? $"{path} is a folder, not a file"
                : e.Message;
            return new DataFolderLock(null, $"the data folder {folder} could not be locked ({why})", takenByAnother: false);
        }
    }

    public void Dispose() => _stream?.Dispose();

    // Sharing violation or lock violation on Windows; EWOULDBLOCK from flock on Linux and on macOS.
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 32 or 33 || e.HResult is 11 or 35;
}
