using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Progress;

public class KeysTests
{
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
        Assert.Equal(["loginscreen", "Coin", "Gun0", "Gun1", "Gun2", "Gun3", "Gun4", "grenade", "EquipeItem", "Levels", "Unlock", "UnlockStatus", "mission", "Health"], Keys.All);
    }

    [Fact]
    public void A_fresh_store_reads_zero_for_every_key()
    {
        var store = Engine.Storage.SaveStore.InMemory();
        Assert.All(Keys.All, key => Assert.Equal(0, store.GetInt(key)));
    }
}
