/*
 * Checks both ends of the size cap on save files. On opening, a file over the cap is judged by its
 * length, moved aside and replaced by the backup, or by empty progress if the backup is too long
 * as well. On saving, progress that would exceed the cap is held in memory and the last good file
 * stays.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

/// <summary>A save longer than any the game writes is damage: moved aside without being read, the backup loaded.</summary>
public sealed class OversizedSaveTests : IDisposable
{
    private const long ThreeGigabytes = 3L * 1024 * 1024 * 1024;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("progress.dat");

    [Theory]
    [InlineData(SaveStore.MaxFileBytes + 1L, false)]
    [InlineData(ThreeGigabytes, false)]
    [InlineData(SaveStore.MaxFileBytes + 1L, true)]
    [InlineData(ThreeGigabytes, true)]
    public void An_oversized_save_is_moved_aside_unread_and_the_game_goes_on_from_the_backup(long length, bool backupOversizedToo)
    {
        // Two saves are needed: the second turns the file holding 100 into the backup and leaves
        // 200 in the main file.
        using (var store = SaveStore.Open(_folder.Path, new Log()))
        {
            store.SetInt("Coin", 100);
            store.Save();
            store.SetInt("Coin", 200);
            store.Save();
        }
        // Growing keeps the valid save at the front of the file, so the length is what gets it
        // refused.
        Grow(MainPath, length);
        if (backupOversizedToo) Grow(MainPath + ".bak", length);

        var log = new Log();
        // The counter covers this thread alone, which works because Open runs on it. Reading the
        // file whole would allocate more than MaxFileBytes and fail the check.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using (var store = SaveStore.Open(_folder.Path, log))
        {
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < SaveStore.MaxFileBytes, "the oversized file was read");
            Assert.Equal(backupOversizedToo ? 0 : 100, store.GetInt("Coin"));
        }
        var line = Assert.Single(log.Lines);
        Assert.Contains($"more than the {SaveStore.MaxFileBytes.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)} it may have", line);
        Assert.Contains(MainPath + ".corrupt-1", line);
        Assert.Equal(length, new FileInfo(MainPath + ".corrupt-1").Length);
        Assert.Equal(backupOversizedToo, File.Exists(MainPath + ".bak.corrupt-1"));
        Assert.Contains(backupOversizedToo ? "progress starts empty" : "loaded the backup", line);
    }

    [Fact]
    public void Progress_that_grows_past_the_cap_is_not_written_where_the_next_start_would_refuse_it()
    {
        var log = new Log();
        using var store = SaveStore.Open(_folder.Path, log);
        store.SetInt("Coin", 5);
        store.Save();
        var good = File.ReadAllBytes(MainPath);

        // Half the cap in characters is enough because stored text takes two bytes a character;
        // the key and the other entry tip it over.
        store.SetString("note", new string('x', SaveStore.MaxFileBytes / 2));
        store.Save();
        Assert.True(store.HasUnsavedChanges);
        Assert.Contains("more than the", store.UnsavedBecause);
        Assert.Contains("could not save progress", Assert.Single(log.Lines));
        Assert.Equal(good, File.ReadAllBytes(MainPath));
    }

    // Sparse: the length is there, the disk space is not taken.
    private static void Grow(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        stream.SetLength(length);
    }
}
