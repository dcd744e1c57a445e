using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class SaveStoreRecoveryTests : IDisposable
{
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
    public void DamagedSaveFileIsMovedAsideAndTheBackupLoaded(string damage, bool withBackup)
    {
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
    public void WhenTheBackupIsDamagedTooBothAreMovedAsideInOneLineAndEarlierCopiesAreKept()
    {
        using (var store = SaveStore.Open(_folder.Path, new Log()))
        {
            store.SetInt("Coin", 1);
            store.Save();
            store.SetInt("Coin", 2);
            store.Save();
        }
        File.WriteAllText(MainPath + ".corrupt-1", "from an earlier crash");
        File.WriteAllText(MainPath, "garbage");
        var backup = File.ReadAllBytes(MainPath + ".bak");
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
    public void AFailedSaveIsLoggedOnceKeepsTheDataAndIsRetriedLater(string fault)
    {
        var folder = fault == "folder is a file" ? _folder.File("data") : _folder.Path;
        var blocker = fault == "folder is a file" ? folder : Path.Combine(folder, "progress.dat.tmp");
        if (fault == "folder is a file") File.WriteAllText(blocker, "");
        else Directory.CreateDirectory(blocker);

        var log = new Log();
        using (var store = SaveStore.Open(folder, log))
        {
            store.Tick(10);
            store.SetInt("Coin", 500);
            store.Save();
            store.Save();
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
            Assert.Equal(2, log.Lines.Count);
        }
        using var reopened = SaveStore.Open(folder, log);
        Assert.Equal(500, reopened.GetInt("Coin"));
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
        copy[index] ^= (byte)(1 << bit);
        return copy;
    }

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
