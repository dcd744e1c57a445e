/*
 * Checks that PlayerProgress reads an older save whole and that its parts keep their rules when
 * written. The first test copies a stored save into a folder of its own, reads it through
 * PlayerProgress and then boots the menu on it. The wallet tests work on a Wallet over a store in
 * memory, covering credits, spending and the Changed event. The last two go through the menu,
 * where a change of balance has to reach the coin labels without the panel being opened again.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Armory;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Game.Tests.Frontend;
using DeadCount.Game.Tests.Ads;

namespace DeadCount.Game.Tests.Progress;

public class SavedProgressTests
{
    /// <summary>
    /// Written by the game as it stood before progress had one owner: level 7 started with --coins 1234
    /// --owned-guns 0,2,4 --equip 7 --grenades 3 --health-kits 2, then Unlock 6, UnlockStatus 6, mission 200
    /// and loginscreen 1 set through the store.
    /// </summary>
    private static string CopyOfOldSave()
    {
        // Each call makes a new folder, so the stored save is never opened itself and stays as it
        // was for the next run. The caller deletes the folder.
        var folder = Path.Combine(Path.GetTempPath(), "deadcount-old-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Progress", "Saves", "level7-player.dat"), Path.Combine(folder, "progress.dat"));
        return folder;
    }

    [Fact]
    public void A_save_written_before_the_facade_reads_back_every_value_and_the_menu_shows_it()
    {
        var folder = CopyOfOldSave();
        try
        {
            using (var store = SaveStore.Open(folder, new Log()))
            {
                var p = new PlayerProgress(store);
                Assert.Equal((1234, 7, 6, 6, 200), (p.Coins.Balance, p.Level.Current, p.Unlocks.LastCompleted, p.Unlocks.Highest, p.MissionBonus));
                Assert.Equal((7, 3, 2, true), (p.Guns.EquippedSlot, p.Grenades.Count, p.HealthKits.Count, p.SignedUp));
                // Slots 0, 2 and 4 are owned. The list has five entries, so a gun added to the
                // catalogue fails here until the list grows too.
                Assert.Equal([true, false, true, false, true], Enumerable.Range(0, GunCatalogue.Count).Select(p.Guns.Owns));
            }
            // The helper is told not to sign the player up, so the main menu shows only if the
            // save's own mark is read. Declared inside the try, the harness is disposed before the
            // finally deletes the folder.
            using var h = MenuGame.Boot(SaveStore.Open(folder, new Log()), signedUp: false);
            Assert.True(h.IsShown(MenuPaths.MainMenu));
            Assert.Equal("1234", h.Text(MenuPaths.Coins));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The credit is a long, so the sum can pass the top of an int: int.MaxValue - 10 plus 500
    /// stops at int.MaxValue instead of turning negative. A credit of -30 leaves the balance at 40.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 10, 500, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(40, -30, 40)]
    [InlineData(40, 0, 40)]
    public void A_credit_saturates_at_the_top_and_never_takes_coins(int balance, long credit, int after)
    {
        var wallet = new Wallet(SaveStore.InMemory());
        wallet.SetBalance(balance);
        wallet.Credit(credit);
        Assert.Equal(after, wallet.Balance);
    }

    /// <summary>
    /// A price equal to the balance is covered, and one coin more is refused with nothing taken. A
    /// price of -5 is refused too, since taking it off would add coins.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(100, 101, false, 100)]
    [InlineData(0, 0, true, 0)]
    [InlineData(10, -5, false, 10)]
    public void A_spend_takes_the_price_only_when_the_balance_covers_it(int balance, int price, bool spent, int after)
    {
        var wallet = new Wallet(SaveStore.InMemory());
        wallet.SetBalance(balance);
        Assert.Equal(spent, wallet.TrySpend(price));
        Assert.Equal(after, wallet.Balance);
    }

    [Fact]
    public void Every_write_tells_the_listeners_the_new_balance_and_a_refused_spend_tells_nothing()
    {
        var wallet = new Wallet(SaveStore.InMemory());
        var heard = new List<int>();
        wallet.Changed += heard.Add;
        wallet.Credit(200);
        wallet.TrySpend(500);
        wallet.TrySpend(50);
        wallet.SetBalance(-9);
        // The refused 500 is missing between 200 and 150. Setting -9 is heard as 0, so listeners
        // get the balance as kept and not the number passed in.
        Assert.Equal([200, 150, 0], heard);
    }

    [Fact]
    public void The_unlock_ratchet_rises_to_the_last_completed_level_and_never_falls_back()
    {
        var unlocks = new PlayerProgress(SaveStore.InMemory()).Unlocks;
        unlocks.RecordCompleted(5);
        Assert.Equal(5, unlocks.Ratchet());
        unlocks.RecordCompleted(2);
        // Replaying level 2 lowers the last completed level from 5 to 2, but the ratchet holds at
        // 5, so levels already opened stay open.
        Assert.Equal((2, 5), (unlocks.LastCompleted, unlocks.Ratchet()));
    }

    [Fact]
    public void A_wallet_write_reaches_every_coin_label_of_the_menu_hidden_panels_included()
    {
        using var h = MenuGame.Boot();
        PlayerProgress.Of(h.Runtime).Coins.Credit(321);
        // Labels on hidden panels are checked as well, because a panel shown later would otherwise
        // open with an old balance.
        Assert.All(MenuPaths.CoinLabels, path => Assert.Equal("321", h.Text(path)));
    }

    [Fact]
    public void The_shop_balance_follows_a_rewarded_video_watched_while_it_is_open()
    {
        using var h = MenuGame.Boot();
        PlayerProgress.Of(h.Runtime).Coins.SetBalance(120);
        h.OpenShop();
        // The handler is called directly, as if a video had been watched to its end, while the
        // shop stays open. The reward is 500: 120 becomes 620.
        WokenAds.Of(h.Runtime).RewardedVideoHandler?.Invoke("A");
        Assert.Equal("620", h.Text(MenuPaths.ShopCoins));
    }
}
