namespace DeadCount.Engine.Storage;

/// <summary>What reading one of the store's files gave.</summary>
internal enum SaveFileRead
{
    Loaded,
    Missing,
    /// <summary>Not a good save (or far longer than one, left unread): it may be moved aside.</summary>
    Damaged,
    /// <summary>There but not readable now (permission, a lock, an I/O error): it may hold good progress, so it is left alone.</summary>
    Unreadable,
    /// <summary>A directory, pipe or device where the file should be: never opened for reading, never written over.</summary>
    NotAFile,
}
