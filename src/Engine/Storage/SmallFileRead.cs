namespace DeadCount.Engine.Storage;

/// <summary>What reading a small file whole gave.</summary>
public enum SmallFileRead
{
    Read,
    Missing,
    /// <summary>A directory, pipe or device where the file should be: never read.</summary>
    NotAFile,
    /// <summary>A regular file longer than the cap: never read.</summary>
    TooLarge,
    /// <summary>There but not readable now (permission, a lock, an I/O error).</summary>
    Unreadable,
}
