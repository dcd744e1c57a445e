/*
 * Guards the names under which progress is saved, and the size of a save that uses them all.
 * Keys.All gives the general names, Keys.Gun builds a gun's name and Keys.Record gives those of
 * one level. The tests compare them with fixed spellings and then use them on a store in memory
 * and on one on disk.
 */
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Progress;

public class KeysTests
{
    /// <summary>
    /// The index is written without padding, and numbers beyond the five guns listed in Keys.All
    /// still give a name.
    /// </summary>
    [Theory]
    [InlineData(0, "Gun0")]
    [InlineData(4, "Gun4")]
    [InlineData(10, "Gun10")]
    [InlineData(12, "Gun12")]
    public void A_gun_key_is_Gun_followed_by_the_plain_decimal_index(int index, string key) => Assert.Equal(key, Keys.Gun(index));

    [Fact]
    public void Every_key_is_distinct_and_spelled_as_saves_on_disk_have_it()
    {
        Assert.Equal(Keys.All.Count, Keys.All.Distinct(StringComparer.Ordinal).Count());
        // The spellings are literal, EquipeItem included, because a renamed key would no longer
        // find the value already saved under the old name. The comparison also fixes the order of
        // the list.
        Assert.Equal(["loginscreen", "SignUpAnswer", "Coin", "Gun0", "Gun1", "Gun2", "Gun3", "Gun4", "grenade", "EquipeItem", "Levels", "Unlock", "UnlockStatus", "mission", "Health"], Keys.All);
    }

    [Fact]
    public void A_fresh_store_reads_zero_for_every_key()
    {
        var store = Engine.Storage.SaveStore.InMemory();
        // A key that was never written reads as 0 and does not throw, so callers need no check for
        // a new player.
        Assert.All(Keys.All, key => Assert.Equal(0, store.GetInt(key)));
    }

    [Fact]
    public void A_save_holding_every_key_of_every_level_is_far_below_the_save_file_cap()
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-keys-").FullName;
        try
        {
            // The store is disposed at the end of this block, before the file's length is
            // measured.
            using (var store = Engine.Storage.SaveStore.Open(folder, new Engine.Platform.Log()))
            {
                foreach (var key in Keys.All) store.SetInt(key, int.MaxValue);
                // The loop includes the last level, so the records of every level in the table are
                // in the save.
                for (var level = Game.Level.LevelTable.First; level <= Game.Level.LevelTable.Last; level++)
                    foreach (var key in Keys.Record(level)) store.SetInt(key, int.MaxValue);
            }
            Assert.InRange(new FileInfo(Path.Combine(folder, "progress.dat")).Length, 1, Engine.Storage.SaveStore.MaxFileBytes / 100);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
