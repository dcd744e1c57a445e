/*
 * Covers the store's everyday contract: defaults, exact keys, one value per key, deletion, and
 * when changes reach the disk. Tests about lookup use an in-memory store, while those about
 * persistence open a real folder, let Dispose write what is pending, and open it again. The
 * file-backed stores opened through Open share one log, so an empty log at the end means that no
 * start or save had anything to report.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    private SaveStore Open() => SaveStore.Open(_folder.Path, _log);

    [Fact]
    public void Fresh_store_reads_zero_or_the_given_default_for_every_key()
    {
        using var store = Open();
        // The empty string is an ordinary key here, not an error.
        foreach (var key in new[] { "loginscreen", "Coin", "Gun0", "Gun4", "grenade", "EquipeItem", "Levels", "Unlock", "UnlockStatus", "mission", "Health", "" })
        {
            Assert.Equal(0, store.GetInt(key));
            Assert.Equal(-7, store.GetInt(key, -7));
            Assert.Equal("none", store.GetString(key, "none"));
            Assert.False(store.HasKey(key));
        }
        Assert.False(store.HasUnsavedChanges);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("Gun1", "gun1")]
    [InlineData("Gun1", "Gun01")]
    [InlineData("Gun1", "Gun10")]
    [InlineData("Gun1", "Gun1 ")]
    [InlineData("Gun1", "Gun")]
    [InlineData("EquipeItem", "EquipItem")]
    [InlineData("Levels", "levels")]
    public void Keys_are_exact_case_sensitive_text(string written, string other)
    {
        var store = SaveStore.InMemory();
        store.SetInt(written, 1);
        // A longer neighbour sharing the prefix shows that neither lookup nor writing matches on
        // part of a key.
        store.SetInt(written + "x", 2);
        Assert.Equal(1, store.GetInt(written));
        Assert.Equal(0, store.GetInt(other));
        Assert.False(store.HasKey(other));
    }

    [Fact]
    public void A_key_holds_either_an_int_or_a_string_and_the_other_read_gives_the_default()
    {
        var store = SaveStore.InMemory();
        store.SetInt("k", 5);
        Assert.Equal("d", store.GetString("k", "d"));
        store.SetString("k", "text");
        Assert.Equal(9, store.GetInt("k", 9));
        Assert.Equal("text", store.GetString("k", "d"));
        // Zero is a stored value like any other: the read gives 0, not the default 9, and the key
        // exists.
        store.SetInt("k", 0);
        Assert.Equal(0, store.GetInt("k", 9));
        Assert.True(store.HasKey("k"));
    }

    [Fact]
    public void Delete_all_removes_every_key_of_every_kind_and_stays_deleted_after_reopen()
    {
        using (var store = Open())
        {
            store.SetInt("Coin", 10000);
            store.SetInt("Gun0", 1);
            store.SetString("ads.consent", "granted");
            store.Save();
            // Not saved explicitly: leaving the block disposes the store, which has to write the
            // deletion over the saved values.
            store.DeleteAll();
            Assert.False(store.HasKey("Coin"));
            Assert.False(store.HasKey("ads.consent"));
            Assert.Equal(0, store.GetInt("Coin"));
            Assert.True(store.HasUnsavedChanges);
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("Coin"));
        Assert.False(reopened.HasKey("Gun0"));
        Assert.Equal("none", reopened.GetString("ads.consent", "none"));
    }

    /// <summary>
    /// Holds the extremes of int, an empty key, and text that careless encoding would harm: an
    /// embedded null, quotes, an emoji and half a surrogate pair, which UTF-8 would replace.
    /// </summary>
    private static readonly (string Key, int Value)[] OddInts =
    [
        ("Coin", int.MaxValue), ("debt", int.MinValue), ("zero", 0), ("", -1),
        ("a\0b", 3), ("line\nbreak=\"x\"", 4), ("ключ 😀", 5), ("\uD800 lone", 6),
    ];

    [Fact]
    public void Any_key_and_value_survives_dispose_and_reopen_unchanged()
    {
        var texts = new Dictionary<string, string>
        {
            ["empty"] = "", ["nul"] = "\0\0", ["lines"] = "a\r\nb\n", ["unicode"] = "zombie 🧟 ключ",
            ["lone surrogate"] = "\uDC00x\uD800", ["long"] = new string('z', 100_000), ["Coin"] = "shadows no int",
        };
        using (var store = Open())
        {
            foreach (var (key, value) in OddInts) store.SetInt(key, value);
            // The suffix keeps these keys apart from the ints. Without it the text "Coin" would
            // replace the int of that name.
            foreach (var (key, value) in texts) store.SetString(key + "!", value);
        }
        using var reopened = Open();
        foreach (var (key, value) in OddInts)
        {
            Assert.True(reopened.HasKey(key));
            // The default 42 is not among the stored values, so a lost key cannot pass for a kept
            // one.
            Assert.Equal(value, reopened.GetInt(key, 42));
        }
        foreach (var (key, value) in texts) Assert.Equal(value, reopened.GetString(key + "!", "absent"));
        Assert.False(reopened.HasUnsavedChanges);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Save_without_a_change_writes_nothing()
    {
        using (var empty = Open()) empty.Save();
        Assert.Empty(Directory.GetFiles(_folder.Path));

        var path = _folder.File("progress.dat");
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        using (var store = Open())
        {
            store.SetInt("grenade", 3);
            store.SetString("name", "x");
            store.Save();
            // An old timestamp stands out: any write after this point would move it to the
            // present.
            File.SetLastWriteTimeUtc(path, old);
            // Setting a key to the value it already has does not count as a change.
            store.SetInt("grenade", 3);
            store.SetString("name", "x");
            Assert.False(store.HasUnsavedChanges);
            store.Save();
            store.Tick(100);
        }
        using (var reopened = Open()) reopened.SetInt("grenade", 3);
        Assert.Equal(old, File.GetLastWriteTimeUtc(path));
        // Just one save took place, so there is no backup, and no temporary file may remain.
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    /// <summary>
    /// The delay runs from the first unsaved change. If each new change restarted it, a value
    /// changing every frame would not be saved at all.
    /// </summary>
    [Fact]
    public void Changes_made_every_frame_reach_the_file_about_one_second_after_the_first()
    {
        using var store = Open();
        const double frame = 1.0 / 60;
        double? savedAt = null;
        for (var i = 0; i < 200 && savedAt is null; i++)
        {
            var now = 50 + i * frame;
            store.Tick(now);
            // Before the first SetInt nothing is unsaved either, so the file's existence is what
            // tells a real save from an untouched store.
            if (!store.HasUnsavedChanges && File.Exists(store.FilePath)) savedAt = now;
            store.SetInt("grenade", i + 1);
        }
        Assert.NotNull(savedAt);
        Assert.InRange(savedAt.Value - 50, 1.0, 1.0 + 2 * frame);
        using var reopened = SaveStore.Open(_folder.Path, new Log());
        // Tick runs before SetInt, so a save at frame 60, one second in, holds the 60 set in frame
        // 59. The 61 set afterwards is still in memory alone.
        Assert.InRange(reopened.GetInt("grenade"), 59, 62);
    }
}
