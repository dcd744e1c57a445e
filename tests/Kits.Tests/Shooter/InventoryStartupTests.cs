/*
 * Checks how the inventory arms itself at level start and where a game can step in. Arming
 * subscribes to StartingUp and copies stored choices into the inventory at three steps; Start
 * boots a world with that hook and returns what came out. The order matters: the first weapon is
 * chosen at Begin, marked as carried at ComponentsFound, and extra guns are added after the
 * carried weapons have been counted.
 */
using DeadCount.Engine.Storage;
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class InventoryStartupTests
{
    /// <summary>
    /// Flag numbers and slots follow different orders: Gun0 opens slot 4, while Gun4 opens slot 2.
    /// </summary>
    private static readonly (string Key, int Slot)[] GunFlags = [("Gun0", 4), ("Gun1", 3), ("Gun2", 7), ("Gun3", 6), ("Gun4", 2)];

    /// <summary>The level-start arming a game does through the hooks, from the stored choices.</summary>
    private static Action<PlayerWeapons> Arming(SaveStore store, List<string> journal) => inventory =>
        inventory.StartingUp += (inv, step) =>
        {
            journal.Add($"{step}: player {(inv.Player is null ? "unknown" : "found")}, in hand {inv.CurrentSlot}");
            switch (step)
            {
                case InventoryStartup.Begin:
                    // A missing key reads as 0, so a fresh store picks slot 0, the empty hands.
                    inv.FirstWeapon = store.GetInt("EquipeItem");
                    break;
                case InventoryStartup.ComponentsFound:
                    // Marked before the count, so the stored weapon is included in CarriedAtStart.
                    inv.WeaponOrder[inv.FirstWeapon].HaveWeapon = true;
                    inv.WeaponOrder[inv.FirstWeapon].CycleSelect = true;
                    break;
                case InventoryStartup.WeaponsCounted:
                    // Runs after the count, so guns granted here are carried but not in
                    // CarriedAtStart.
                    foreach (var (key, slot) in GunFlags)
                        if (store.GetInt(key) >= 1) inv.WeaponOrder[slot].HaveWeapon = inv.WeaponOrder[slot].CycleSelect = true;
                    var grenade = inv.GrenadeOrder[0];
                    grenade.HaveWeapon = true;
                    grenade.Ammo = grenade.BulletsLeft = store.GetInt("grenade");
                    break;
            }
        };

    private static (int Current, int[] Carried, WeaponBehavior Grenade, int CountedAtStart, List<string> Journal) Start(params (string Key, int Value)[] keys)
    {
        var store = SaveStore.InMemory();
        foreach (var (k, v) in keys) store.SetInt(k, v);
        var journal = new List<string>();
        // The world is disposed on return, so slots and counts are copied out first; the grenade
        // is returned as an object and read afterwards.
        using var world = ShooterWorld.WithPlayer(out var player, hook: Arming(store, journal));
        var inventory = player.Inventory!;
        // Weapons that fire on release are filtered out, which keeps the grenade from appearing
        // among the carried slots.
        var carried = inventory.WeaponOrder.Where(w => w.HaveWeapon && !w.FiresOnRelease).Select(w => w.WeaponNumber).ToArray();
        return (inventory.CurrentSlot, carried, inventory.GrenadeWeapon!, inventory.CarriedAtStart, journal);
    }

    [Fact]
    public void The_hooks_run_at_their_three_moments_in_order()
    {
        var (_, _, _, _, journal) = Start(("EquipeItem", 4));
        // Slot -1 means nothing has been selected yet. The stored weapon is in hand only by the
        // third step, and the player is not known at the first.
        Assert.Equal(
        [
            "Begin: player unknown, in hand -1",
            "ComponentsFound: player found, in hand -1",
            "WeaponsCounted: player found, in hand 4",
        ], journal);
    }

    [Fact]
    public void A_fresh_store_starts_empty_handed_with_the_grenade_carried_and_none_in_stock()
    {
        var (current, carried, grenade, _, _) = Start();
        Assert.Equal(0, current);
        Assert.Equal([0], carried);
        Assert.True(grenade.HaveWeapon);
        Assert.Equal(0, grenade.Ammo);
        Assert.Equal(WeaponSlots.Grenade, grenade.WeaponNumber);
    }

    [Fact]
    public void The_stored_weapon_is_in_hand_and_a_gun_flag_adds_its_slot_after_the_count()
    {
        var (current, carried, _, counted, _) = Start(("EquipeItem", 6), ("Gun0", 1));
        Assert.Equal(6, current);
        Assert.Equal([0, 4, 6], carried);
        // Slots 0, 4 and 6 are carried but the count is 1: slot 4 came later, and the empty hands
        // are left out.
        Assert.Equal(1, counted);
    }

    [Fact]
    public void A_slot_both_stored_and_granted_is_carried_once()
    {
        var (current, carried, _, _, _) = Start(("EquipeItem", 7), ("Gun2", 1));
        Assert.Equal(7, current);
        // Slot 7 is marked twice, by the stored choice and by Gun2, yet appears once.
        Assert.Equal([0, 7], carried);
    }

    [Fact]
    public void Grenades_in_store_are_loaded_into_the_grenade_weapon()
    {
        var (_, _, grenade, _, _) = Start(("grenade", 3));
        Assert.Equal(3, grenade.Ammo);
        Assert.Equal(3, grenade.BulletsLeft);
    }

    [Fact]
    public void A_first_weapon_beyond_the_slots_starts_empty_handed_and_says_so()
    {
        // Sets the slot directly instead of through Arming, which would index WeaponOrder with 42.
        // The inventory itself must fall back to slot 0 and log the bad number.
        using var world = ShooterWorld.WithPlayer(out var player, hook: inv => inv.FirstWeapon = 42);
        Assert.Equal(0, player.Inventory!.CurrentSlot);
        Assert.Contains(world.Harness.Log.Lines, l => l.Contains("no weapon slot 42"));
    }
}
