/*
 * Covers what the game makes of saved numbers outside their range, and of counts already at the
 * top of it. PlayerProgress reads such a number as the nearest valid one and logs it, but leaves
 * the store as it was until something is written. The first test goes through a save on disk,
 * opened three times, to prove that. The others buy kits and grenades, in the menu and in play, to
 * show that a purchase starts from the corrected count and takes no coins when the count cannot
 * rise.
 */
using DeadCount.Engine.Interface;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Armory;
using DeadCount.Game.Tests.Frontend;

namespace DeadCount.Game.Tests.Progress;

/// <summary>Saves holding values outside their range (edited files, balances wrapped by older builds), and the top of each range.</summary>
public class OutOfRangeSaveTests
{
    /// <summary>
    /// The coin row is a wrapped balance: 201 added to int.MaxValue gives -2,147,483,448. The last
    /// row is in range, so it must read as it is and log nothing.
    /// </summary>
    [Theory]
    [InlineData(Keys.Coin, -2_147_483_448, 0)]
    [InlineData(Keys.Grenade, -3, 0)]
    [InlineData(Keys.Health, -3, 0)]
    [InlineData(Keys.Mission, -200, 0)]
    [InlineData(Keys.Levels, 0, 1)]
    [InlineData(Keys.Levels, -4, 1)]
    [InlineData(Keys.Levels, 25, 20)]
    [InlineData(Keys.Unlock, 99, 20)]
    [InlineData(Keys.UnlockStatus, -1, 0)]
    [InlineData(Keys.UnlockStatus, 20, 20)]
    public void A_loaded_value_out_of_range_reads_as_the_nearest_valid_one_and_the_file_keeps_it_until_written(string key, int raw, int read)
    {
        var folder = Directory.CreateTempSubdirectory("deadcount-range-").FullName;
        try
        {
            // The store is disposed before the folder is opened again, so the next store gets the
            // value from the file and not from memory.
            using (var store = SaveStore.Open(folder, new Log())) store.SetInt(key, raw);
            var log = new Log();
            using (var store = SaveStore.Open(folder, log))
            {
                var progress = new PlayerProgress(store, log);
                Assert.Equal(read, Read(progress, key));
                // One line names the key and the raw value when it was corrected, and none does
                // when it was valid.
                Assert.Equal(raw == read ? 0 : 1, log.Lines.Count(l => l.Contains($"\"{key}\" = {raw}", StringComparison.Ordinal)));
                // Reading must not mark the store as changed, or closing it could write the
                // corrected value over the player's file.
                Assert.False(store.HasUnsavedChanges);
            }
            using (var store = SaveStore.Open(folder, new Log()))
            {
                Assert.Equal(raw, store.GetInt(key)); // nothing was written, so the file still says what it said
                var progress = new PlayerProgress(store);
                Write(progress, key);
                // After a write through the progress, the stored number and the one read agree
                // again: a grenade count of -3 reads as 0, and adding one stores 1.
                Assert.Equal(Read(progress, key), store.GetInt(key));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A count of -3 is read as 0, so one purchase gives 1 and the player gets what was paid for:
    /// 50 coins for a kit, 80 for a grenade. At int.MaxValue one more would wrap, so the sale is
    /// refused and the 100 coins stay.
    /// </summary>
    [Theory]
    [InlineData("HealthKits", Keys.Health, -3, 100, 50, 1)]
    [InlineData("HealthKits", Keys.Health, int.MaxValue, 100, 100, int.MaxValue)]
    [InlineData("Grenades", Keys.Grenade, -3, 100, 80, 1)]
    [InlineData("Grenades", Keys.Grenade, int.MaxValue, 100, 100, int.MaxValue)]
    public void The_loadout_sells_only_what_the_player_gets_a_usable_kit_at_minus_3_and_nothing_at_the_top(
        string item, string key, int stored, int coins, int coinsAfter, int countAfter)
    {
        var store = SaveStore.InMemory();
        store.SetInt(key, stored);
        store.SetInt(Keys.Coin, coins);
        var h = MenuGame.Boot(store).OpenLoadout();
        h.Press($"{MenuPaths.Loadout}/{item}/Buy").Step();
        var progress = PlayerProgress.Of(h.Runtime);
        Assert.Equal(coinsAfter, progress.Coins.Balance);
        Assert.Equal(countAfter, key == Keys.Health ? progress.HealthKits.Count : progress.Grenades.Count);
    }

    [Fact]
    public void A_grenade_bought_in_play_at_the_top_of_the_range_costs_nothing_and_does_not_wrap()
    {
        using var rig = new LoadoutInPlayRig((Keys.Coin, 100), (Keys.Grenade, int.MaxValue));
        // Grenades can be bought through two components in play, and both have to refuse at the
        // top, so both are tried before the one check.
        rig.Harness.Get<PlayerGrenadePurchase>("Player").BuyGrenade(rig.Harness.Get<UiText>("Message"));
        rig.Grenade.GetComponent<WeaponGrenadePurchase>()!.BuyGrenade();
        rig.Harness.Step();
        Assert.Equal(100, rig.Store.GetInt(Keys.Coin));
        Assert.Equal(int.MaxValue, rig.Grenade.Ammo);
        Assert.Equal(int.MaxValue, rig.Store.GetInt(Keys.Grenade));
    }

    /// <summary>
    /// The last arm stands for Keys.UnlockStatus, the one key of the table not named above it. A
    /// new key in the table needs its own arm here and in Write, or it would be tested as that one.
    /// </summary>
    private static int Read(PlayerProgress p, string key) => key switch
    {
        Keys.Coin => p.Coins.Balance,
        Keys.Grenade => p.Grenades.Count,
        Keys.Health => p.HealthKits.Count,
        Keys.Mission => p.MissionBonus,
        Keys.Levels => p.Level.Current,
        Keys.Unlock => p.Unlocks.LastCompleted,
        _ => p.Unlocks.Highest,
    };

    private static void Write(PlayerProgress p, string key)
    {
        // Each case uses the progress's own operation with a valid value, since the test is about
        // what that operation stores over a bad number.
        switch (key)
        {
            case Keys.Coin: p.Coins.Credit(5); break;
            case Keys.Grenade: p.Grenades.Add(); break;
            case Keys.Health: p.HealthKits.Add(); break;
            case Keys.Mission: p.SetMissionBonus(200); break;
            case Keys.Levels: p.Level.Select(3); break;
            case Keys.Unlock: p.Unlocks.RecordCompleted(2); break;
            default: p.Unlocks.OpenUpTo(4); break;
        }
    }
}
