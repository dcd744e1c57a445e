/*
 * Checks how the stored loadout arms the player and how the grenade count travels between the
 * store, the grenade weapon and the label. Each test builds its own rig from stored values, acts
 * through input, a purchase component or the inventory, and compares all the copies of the count
 * it cares about. Two routes change the store: the player's purchase writes it at once, while a
 * change of the weapon's stock reaches it in a running frame with the grenade in hand.
 */
using DeadCount.Engine.Interface;
using DeadCount.Engine.Rendering;
using DeadCount.Game.Armory;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Armory;

public class LoadoutInPlayTests
{
    /// <summary>Stored keys as "Key=value" pairs; the expected start: slot in hand, carried slots, counted weapons, grenades.</summary>
    [Theory]
    [InlineData("", 0, "0 9", 0, 0)]
    [InlineData("EquipeItem=6 Gun0=1", 6, "0 4 6 9", 1, 0)]
    [InlineData("EquipeItem=7 Gun2=1", 7, "0 7 9", 1, 0)]
    [InlineData("EquipeItem=2 Gun0=1 Gun1=1 Gun2=1 Gun3=1 Gun4=1 grenade=5", 2, "0 2 3 4 6 7 9", 1, 5)]
    [InlineData("EquipeItem=8 Gun1=0 Gun3=-1 Gun5=1", 8, "0 8 9", 1, 0)]
    [InlineData("Gun4=1 grenade=3", 0, "0 2 9", 0, 3)]
    public void The_player_is_armed_from_the_stored_loadout(string stored, int inHand, string carried, int counted, int grenades)
    {
        // Turns "Gun0=1 grenade=3" into the pairs (Gun0, 1) and (grenade, 3); a value that is not
        // a whole number fails in the parse.
        var pairs = stored.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).Select(p => (p[0], int.Parse(p[1]))).ToArray();
        using var rig = new LoadoutInPlayRig(pairs);
        Assert.Equal(inHand, rig.Inventory.CurrentSlot);
        Assert.Equal(carried, string.Join(' ', rig.CarriedSlots));
        // The count follows the equipped item, not the carried list: with slot 6 equipped and Gun0
        // owned, four slots are carried but 1 is counted, and with Gun4 alone it is 0.
        Assert.Equal(counted, rig.Inventory.CarriedAtStart);
        // Holds even with no grenades stored, so a later purchase has a weapon to fill.
        Assert.True(rig.Grenade.HaveWeapon);
        Assert.Equal(grenades, rig.Grenade.Ammo);
        Assert.Equal(grenades, rig.Grenade.BulletsLeft);
        Assert.Equal(grenades.ToString(), rig.Label);
        Assert.True(rig.Inventory.WeaponOrder[inHand].CycleSelect);
    }

    [Theory]
    [InlineData(0, "0firstWeapon0")]
    [InlineData(4, "4firstWeapon4")]
    [InlineData(7, "7firstWeapon7")]
    public void The_first_weapon_is_logged_as_the_value_the_word_and_the_value(int slot, string line)
    {
        using var rig = new LoadoutInPlayRig(("EquipeItem", slot));
        Assert.Contains(line, rig.Harness.Log.Lines);
    }

    [Fact]
    public void A_thrown_grenade_is_gone_from_the_store_in_the_frame_the_stock_drops_and_stays_gone_after_the_level()
    {
        using var rig = new LoadoutInPlayRig(("grenade", 3));
        rig.Harness.Hold("Throw Grenade").StepSeconds(0.5);
        Assert.Same(rig.Grenade, rig.Inventory.CurrentWeapon);
        // Holding the throw has brought the grenade to hand but spent nothing yet; the stock drops
        // on release.
        Assert.Equal(3, rig.Store.GetInt("grenade"));
        rig.Harness.Release("Throw Grenade").Step();
        Assert.Equal(2, rig.Grenade.Ammo);
        Assert.Equal(2, rig.Store.GetInt("grenade"));
        Assert.Equal("2", rig.Label);

        // Reloading arms the player from the same store again, so a count of 2 here shows that the
        // throw was saved and not undone by the start-up values.
        rig.Harness.Runtime.Scenes.LoadNow("rig");
        rig.Harness.Step();
        Assert.Equal(2, rig.Store.GetInt("grenade"));
        Assert.Equal(2, rig.Grenade.Ammo);
    }

    [Fact]
    public void While_paused_the_grenade_count_is_neither_stored_nor_shown()
    {
        using var rig = new LoadoutInPlayRig(("grenade", 3));
        // The grenade must be in hand, since the count is written while that weapon is current;
        // otherwise nothing would be stored after the pause either.
        rig.Inventory.SelectWeapon(rig.Inventory.GrenadeSlot);
        rig.Harness.Step();
        rig.Harness.Runtime.Time.TimeScale = 0f;
        // Changes the stock directly, leaving the frame update as the only thing that could carry
        // 5 to the store and label. Three paused frames do not, and the first running one does.
        rig.Grenade.Ammo = 5;
        rig.Harness.Step(3);
        Assert.Equal(3, rig.Store.GetInt("grenade"));
        Assert.Equal("3", rig.Label);
        rig.Harness.Runtime.Time.TimeScale = 1f;
        rig.Harness.Step();
        Assert.Equal(5, rig.Store.GetInt("grenade"));
        Assert.Equal("5", rig.Label);
    }

    /// <summary>
    /// The price is 20 coins, so 19 is refused and 20 leaves 0. Green also fills the blue channel,
    /// which makes a refusal red and a purchase white.
    /// </summary>
    [Theory]
    [InlineData(19, 19, 3, 3, "Not enough coins", 1f, 0f)]
    [InlineData(20, 0, 4, 4, "Purchased", 1f, 1f)]
    public void Buying_a_grenade_in_play_through_the_player(int coins, int coinsAfter, int grenadesAfter, int stock, string message, float red, float green)
    {
        using var rig = new LoadoutInPlayRig(("Coin", coins), ("grenade", 3));
        rig.Harness.Get<PlayerGrenadePurchase>("Player").BuyGrenade(rig.Harness.Get<UiText>("Message"));
        // Read without a step in between, so the store, stock and label must all change inside the
        // call.
        Assert.Equal(coinsAfter, rig.Store.GetInt("Coin"));
        Assert.Equal(grenadesAfter, rig.Store.GetInt("grenade"));
        Assert.Equal(stock, rig.Grenade.Ammo);
        Assert.Equal(stock.ToString(), rig.Label);
        Assert.True(rig.Harness.IsShown("Message"));
        Assert.Equal(message, rig.Harness.Text("Message"));
        Assert.Equal(new Color(red, green, green, 1f), rig.Harness.Get<UiText>("Message").Color);
    }

    [Fact]
    public void A_purchase_in_play_on_a_fresh_store_fills_the_carried_empty_grenade_weapon()
    {
        using var rig = new LoadoutInPlayRig(("Coin", 45));
        rig.Harness.Get<PlayerGrenadePurchase>("Player").BuyGrenade(rig.Harness.Get<UiText>("Message"));
        Assert.Equal((25, 1, 1, "1"), (rig.Store.GetInt("Coin"), rig.Store.GetInt("grenade"), rig.Grenade.Ammo, rig.Label));
    }

    [Theory]
    [InlineData(19, 19, 3, true)]
    [InlineData(20, 0, 4, false)]
    public void Buying_a_grenade_through_the_weapon_stores_only_the_coins_and_the_count_follows_the_stock(int coins, int coinsAfter, int stock, bool logged)
    {
        using var rig = new LoadoutInPlayRig(("Coin", coins), ("grenade", 3));
        rig.Grenade.GetComponent<WeaponGrenadePurchase>()!.BuyGrenade();
        Assert.Equal(coinsAfter, rig.Store.GetInt("Coin"));
        Assert.Equal(stock, rig.Grenade.Ammo);
        // The purchase has changed only the weapon's stock, so the store still says 3 after a
        // successful buy. Selecting the grenade and stepping once brings it to 4.
        Assert.Equal(3, rig.Store.GetInt("grenade"));
        Assert.Equal(logged, rig.Harness.Log.Contains("no enough coins"));

        rig.Inventory.SelectWeapon(rig.Inventory.GrenadeSlot);
        rig.Harness.Step();
        Assert.Equal(stock, rig.Store.GetInt("grenade"));
    }

    [Fact]
    public void Only_a_weapon_that_fires_on_release_writes_the_grenade_count()
    {
        // Starts with a gun in hand; if that gun wrote its own ammunition under the grenade key,
        // the stored 3 would be overwritten.
        using var rig = new LoadoutInPlayRig(("EquipeItem", 4), ("Gun0", 1), ("grenade", 3));
        rig.Harness.Step(5);
        Assert.Equal(WeaponSlots.Mp5, rig.Inventory.CurrentSlot);
        Assert.Equal(3, rig.Store.GetInt("grenade"));
        Assert.Equal("3", rig.Label);
    }
}
