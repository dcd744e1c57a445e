/*
 * Exercises what the store does when its files are damaged, blocked or unreadable. Most tests
 * first write a good main file and backup, spoil one or both on disk, then open the store again
 * with a fresh log and check the values, the single log line and the files left behind. Damage
 * means the file is moved aside and the backup used; a file that is there but cannot be read is
 * left alone, and saving waits. Failed saves keep their data in memory and are retried from Tick,
 * whose argument is the store's clock.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class SaveStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so cases do not share a folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("progress.dat");

    [Theory]
    [InlineData("missing", false)]
    [InlineData("missing", true)]
    [InlineData("empty", false)]
    [InlineData("empty", true)]
    [InlineData("truncated", false)]
    [InlineData("truncated", true)]
    [InlineData("bit-flipped", false)]
    [InlineData("bit-flipped", true)]
    [InlineData("garbage", false)]
    [InlineData("garbage", true)]
    public void Damaged_save_file_is_moved_aside_and_the_backup_loaded(string damage, bool withBackup)
    {
        // The first save creates the main file alone. A second one rotates it, which is why the
        // recovered values are 100 and "first", not 200 and "second".
        using (var store = SaveStore.Open(_folder.Path, new Log()))
        {
            store.SetInt("Coin", 100);
            store.SetString("name", "first");
            store.Save();
            if (withBackup)
            {
                store.SetInt("Coin", 200);
                store.SetString("name", "second");
                store.Save();
            }
        }
        var damaged = Damage(damage);

        var log = new Log();
        using (var store = SaveStore.Open(_folder.Path, log))
        {
            Assert.Equal(withBackup ? 100 : 0, store.GetInt("Coin"));
            Assert.Equal(withBackup ? "first" : "none", store.GetString("name", "none"));
        }

        var aside = MainPath + ".corrupt-1";
        if (damaged is null) Assert.False(File.Exists(aside));
        else Assert.Equal(damaged, File.ReadAllBytes(aside));
        // With neither file there, the folder looks like a first start, so nothing is logged. A
        // missing main file beside a backup is reported.
        if (damage == "missing" && !withBackup)
        {
            Assert.Empty(log.Lines);
            return;
        }
        var line = Assert.Single(log.Lines);
        Assert.Contains(MainPath, line);
        Assert.Contains(damaged is null ? "missing" : aside, line);
        Assert.Contains(withBackup ? "loaded the backup" : "progress starts empty", line);

        // The recovered data took the save file's place: the next start is quiet and sees the same.
        var next = new Log();
        using (var store = SaveStore.Open(_folder.Path, next))
            Assert.Equal(withBackup ? 100 : 0, store.GetInt("Coin"));
        Assert.Empty(next.Lines);
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_moved_aside_in_one_line_and_earlier_copies_are_kept()
    {
        using (var store = SaveStore.Open(_folder.Path, new Log()))
        {
            store.SetInt("Coin", 1);
            store.Save();
            store.SetInt("Coin", 2);
            store.Save();
        }
        // Takes the first free name on purpose, so the new copy has to go to .corrupt-2. The
        // backup's numbering is separate and still starts at 1.
        File.WriteAllText(MainPath + ".corrupt-1", "from an earlier crash");
        File.WriteAllText(MainPath, "garbage");
        var backup = File.ReadAllBytes(MainPath + ".bak");
        // Cutting three bytes leaves a backup that starts correctly but is incomplete.
        File.WriteAllBytes(MainPath + ".bak", backup[..^3]);

        var log = new Log();
        using (var store = SaveStore.Open(_folder.Path, log))
            Assert.False(store.HasKey("Coin"));

        var line = Assert.Single(log.Lines);
        Assert.Contains(MainPath + ".corrupt-2", line);
        Assert.Contains(MainPath + ".bak.corrupt-1", line);
        Assert.Equal("from an earlier crash", File.ReadAllText(MainPath + ".corrupt-1"));
        Assert.Equal("garbage", File.ReadAllText(MainPath + ".corrupt-2"));
        Assert.Equal(backup[..^3], File.ReadAllBytes(MainPath + ".bak.corrupt-1"));
    }

    [Theory]
    [InlineData("temporary file blocked")]
    [InlineData("folder is a file")]
    public void A_failed_save_is_logged_once_keeps_the_data_and_is_retried_later(string fault)
    {
        var folder = fault == "folder is a file" ? _folder.File("data") : _folder.Path;
        // A folder with the temporary file's name stops the save at its first step; a file in
        // place of the data folder leaves nowhere to write at all.
        var blocker = fault == "folder is a file" ? folder : Path.Combine(folder, "progress.dat.tmp");
        if (fault == "folder is a file") File.WriteAllText(blocker, "");
        else Directory.CreateDirectory(blocker);

        var log = new Log();
        using (var store = SaveStore.Open(folder, log))
        {
            // Sets the clock to 10 before the first failure, since the retry delay is measured
            // from it.
            store.Tick(10);
            store.SetInt("Coin", 500);
            store.Save();
            store.Save();
            // More than a second after 10, so this tick tries again and fails without a second log
            // line. The next try is therefore due at 12.5, not at 12.
            store.Tick(11.5);
            Assert.Equal(500, store.GetInt("Coin"));
            Assert.True(store.HasUnsavedChanges);
            var line = Assert.Single(log.Lines);
            Assert.Contains("could not save progress", line);

            if (fault == "folder is a file") File.Delete(blocker);
            else Directory.Delete(blocker);
            store.Tick(12);
            Assert.True(store.HasUnsavedChanges); // waits a second after the failed try
            store.Tick(12.5);
            Assert.False(store.HasUnsavedChanges);
            // The second line comes from the save that finally worked.
            Assert.Equal(2, log.Lines.Count);
        }
        using var reopened = SaveStore.Open(folder, log);
        Assert.Equal(500, reopened.GetInt("Coin"));
    }

    /// <summary>
    /// These faults leave the content unknown, not known to be bad. Moving such a file aside or
    /// writing over it could lose good progress, so the store runs on the backup and holds changes
    /// in memory.
    /// </summary>
    [Theory]
    [InlineData("locked by another program", "cannot be read")]
    [InlineData("a directory", "is a directory, not a file")]
    [InlineData("a named pipe", "is not a file")]
    [InlineData("a link to a named pipe", "is not a file")]
    public async Task A_save_file_that_is_there_but_cannot_be_read_is_left_in_place_and_not_written_until_it_can_be(string fault, string said)
    {
        using (var store = SaveStore.Open(_folder.Path, new Log()))
        {
            store.SetInt("Coin", 100);
            store.Save();
            store.SetInt("Coin", 200);
            store.Save();
        }
        // Taken before the fault is put in place, because the locked file could not be read
        // afterwards.
        var good = File.ReadAllBytes(MainPath);
        using var blocker = Block(fault);

        var log = new Log();
        // A pipe must not hold start-up: opening the store has to return by itself.
        using (var store = await Task.Run(() => SaveStore.Open(_folder.Path, log)).WaitAsync(TimeSpan.FromSeconds(10)))
        {
            Assert.Equal(100, store.GetInt("Coin")); // the best copy that can be read
            var line = Assert.Single(log.Lines);
            Assert.Contains(said, line);
            Assert.Contains("left as it is", line);
            store.Tick(0);
            store.SetInt("Coin", 150);
            store.Save();
            // Five seconds on, a retry is due; it must fail quietly while the fault is still
            // there.
            store.Tick(5);
            Assert.True(store.HasUnsavedChanges);
            Assert.Single(log.Lines);
            Assert.False(File.Exists(MainPath + ".corrupt-1"));

            // Removes the fault while the store is still open, so the tick at 10 can save. The
            // using declaration disposes the blocker again later, which Undo has to tolerate.
            blocker.Dispose();
            if (fault == "locked by another program") Assert.Equal(good, File.ReadAllBytes(MainPath));
            store.Tick(10);
            Assert.False(store.HasUnsavedChanges);
        }
        using var reopened = SaveStore.Open(_folder.Path, new Log());
        Assert.Equal(150, reopened.GetInt("Coin"));
        // A file that held progress was not thrown away: it is the backup now.
        if (fault == "locked by another program") Assert.Equal(good, File.ReadAllBytes(MainPath + ".bak"));
    }

    /// <summary>
    /// Opening a pipe for writing waits for a reader, so a save that simply opened the leftover
    /// would hang. The time limit turns that into a failure.
    /// </summary>
    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a write cut off")]
    public async Task Whatever_has_the_temporary_s_name_does_not_hold_a_save_up(string leftover)
    {
        var temporary = MainPath + ".tmp";
        if (leftover == "a named pipe")
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", temporary)) mkfifo.WaitForExit();
        else File.WriteAllBytes(temporary, [1, 2, 3, 4, 5, 6, 7, 8, 9]);

        await Task.Run(() =>
        {
            using var store = SaveStore.Open(_folder.Path, new Log());
            store.SetInt("Coin", 300);
            store.Save();
            Assert.False(store.HasUnsavedChanges);
        }).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(File.Exists(temporary));
        using var reopened = SaveStore.Open(_folder.Path, new Log());
        Assert.Equal(300, reopened.GetInt("Coin"));
    }

    /// <summary>
    /// The damaged main file makes the backup the last good copy, and the lock keeps the store from
    /// reading it. Saves must go through without replacing it.
    /// </summary>
    [Fact]
    public void A_backup_that_cannot_be_read_is_never_rotated_over()
    {
        using (var store = SaveStore.Open(_folder.Path, new Log()))
        {
            store.SetInt("Coin", 100);
            store.Save();
            store.SetInt("Coin", 200);
            store.Save();
        }
        File.WriteAllText(MainPath, "garbage");
        var backup = File.ReadAllBytes(MainPath + ".bak");
        var log = new Log();
        // The lock is declared first and so released last: the store's own disposal also runs
        // while the backup is locked.
        using (var locked = new FileStream(MainPath + ".bak", FileMode.Open, FileAccess.Read, FileShare.None))
        using (var store = SaveStore.Open(_folder.Path, log))
        {
            Assert.Contains("left as it is", Assert.Single(log.Lines));
            store.SetInt("Coin", 1);
            store.Save();
            // The second save is the one that would normally rotate the file holding 1 into the
            // backup.
            store.SetInt("Coin", 2);
            store.Save();
            Assert.False(store.HasUnsavedChanges);
        }
        Assert.Equal(backup, File.ReadAllBytes(MainPath + ".bak"));
        using var reopened = SaveStore.Open(_folder.Path, new Log());
        Assert.Equal(2, reopened.GetInt("Coin"));
    }

    /// <summary>Puts the fault at the save file's path; disposing the result takes it away and leaves the good file there again.</summary>
    private IDisposable Block(string fault)
    {
        var aside = MainPath + ".kept";
        switch (fault)
        {
            case "locked by another program":
                // FileShare.None makes other opens of the file fail until this stream is disposed.
                return new FileStream(MainPath, FileMode.Open, FileAccess.Read, FileShare.None);
            case "a directory":
                File.Move(MainPath, aside);
                Directory.CreateDirectory(MainPath);
                return new Undo(() =>
                {
                    // Deletes without recursion, so it throws if the store put anything inside the
                    // folder.
                    Directory.Delete(MainPath);
                    File.Move(aside, MainPath);
                });
            default:
                File.Move(MainPath, aside);
                // A link reports a length of its own, so it must not pass for a regular file.
                var pipe = fault == "a named pipe" ? MainPath : MainPath + ".pipe";
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
                if (pipe != MainPath) File.CreateSymbolicLink(MainPath, pipe);
                return new Undo(() =>
                {
                    // The blocker goes first because File.Move does not overwrite; the good file
                    // could not return to an occupied path.
                    File.Delete(MainPath);
                    if (pipe != MainPath) File.Delete(pipe);
                    File.Move(aside, MainPath);
                });
        }
    }

    /// <summary>
    /// Runs its action on the first Dispose alone. A second run would delete the restored save and
    /// then fail to find the kept copy.
    /// </summary>
    private sealed class Undo(Action undo) : IDisposable
    {
        private Action? _undo = undo;

        public void Dispose()
        {
            _undo?.Invoke();
            _undo = null;
        }
    }

    /// <summary>Damages the save file as named; returns the bytes left in its place (null when removed).</summary>
    private byte[]? Damage(string damage)
    {
        var bytes = File.ReadAllBytes(MainPath);
        byte[]? damaged = damage switch
        {
            "missing" => null,
            "empty" => [],
            "truncated" => bytes[..(bytes.Length / 2)],
            "bit-flipped" => FlipBit(bytes, bytes.Length / 2, 5),
            "garbage" => RandomBytes(bytes.Length),
            _ => throw new ArgumentException(damage),
        };
        if (damaged is null) File.Delete(MainPath);
        else File.WriteAllBytes(MainPath, damaged);
        return damaged;
    }

    private static byte[] FlipBit(byte[] bytes, int index, int bit)
    {
        var copy = (byte[])bytes.Clone();
        // Shifts a one to the chosen bit and toggles it: bit 5 gives the mask 32.
        copy[index] ^= (byte)(1 << bit);
        return copy;
    }

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same garbage on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
