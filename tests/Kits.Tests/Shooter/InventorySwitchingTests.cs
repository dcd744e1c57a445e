/*
 * Checks weapon switching by key, wheel, d-pad and holster. Carrying boots a player with guns in
 * slots 2, 4 and 7 and slot 4 in hand. Press simulates one full press and returns the slot then in
 * hand, so a chain of presses reads as a list of slots. Each press starts from where the last one
 * ended, so their order matters.
 */
using DeadCount.Kits.Shooter;

namespace DeadCount.Kits.Tests.Shooter;

public class InventorySwitchingTests
{
    /// <summary>A player carrying the M1911, the MP5 and the sniper rifle, with the MP5 in hand.</summary>
    private static ShooterWorld Carrying(out PlayerWeapons inventory, out ShooterInput input)
    {
        var world = ShooterWorld.WithPlayer(out var player, hook: inv =>
        {
            // Set in the hook, before the inventory starts up, so the MP5 is already in hand when
            // the world is returned.
            inv.FirstWeapon = WeaponSlots.Mp5;
            foreach (var slot in new[] { WeaponSlots.Pistol, WeaponSlots.Mp5, WeaponSlots.SniperRifle })
                inv.WeaponOrder[slot].HaveWeapon = true;
        });
        inventory = player.Inventory!;
        input = player.PlayerInput!;
        return world;
    }

    /// <summary>
    /// Named actions go through the harness, so the lambda ignores the input object that its
    /// sibling overload passes in.
    /// </summary>
    private static int Press(ShooterWorld world, ShooterInput input, string action, PlayerWeapons inventory) =>
        Press(world, input, (_, held) => world.Harness.Hold(action, held), inventory);

    private static int Press(ShooterWorld world, ShooterInput input, Action<ShooterInput, bool> control, PlayerWeapons inventory)
    {
        // One frame down and one frame up: without the release step, the next press of the same
        // control would look like a continued hold.
        control(input, true);
        world.Step();
        control(input, false);
        world.Step();
        return inventory.CurrentSlot;
    }

    [Fact]
    public void Number_keys_take_the_carried_guns_in_the_order_the_hud_lists_them()
    {
        using var world = Carrying(out var inventory, out var input);
        var listed = new List<WeaponBehavior>();
        inventory.CarriedGuns(listed);
        Assert.Equal([2, 4, 7], listed.Select(w => w.WeaponNumber));
        // Key 3 takes the third carried gun, slot 7, and not slot 3. Key 4 has no fourth gun to
        // take, so slot 7 stays in hand.
        Assert.Equal(7, Press(world, input, "Select Weapon 3", inventory));
        Assert.Equal(7, Press(world, input, "Select Weapon 4", inventory));
        Assert.Equal(2, Press(world, input, "Select Weapon 1", inventory));
        Assert.Equal(4, Press(world, input, "Select Weapon 2", inventory));
        Assert.Equal(0, Press(world, input, "Select Weapon 0", inventory));
        Assert.True(inventory.CurrentWeapon!.GameObject.ActiveSelf);
        // Switching must turn the old weapon's object off, leaving a single active one.
        Assert.Single(inventory.WeaponOrder, w => w.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_wheel_and_next_previous_cycle_through_carried_weapons_in_slot_order()
    {
        using var world = Carrying(out var inventory, out var input);
        var seen = new List<int>();
        for (var i = 0; i < 3; i++) seen.Add(Press(world, input, (x, v) => x.MouseWheel = v ? 1f : 0f, inventory));
        seen.Add(Press(world, input, "Select Previous Weapon", inventory));
        seen.Add(Press(world, input, "Select Previous Weapon", inventory));
        // From 4 the wheel goes to 7, wraps to 2 and reaches 4; going back gives 2 and wraps to 7.
        // The empty slot 0 is skipped.
        Assert.Equal([7, 2, 4, 2, 7], seen);
    }

    [Fact]
    public void The_d_pad_cycles_like_the_wheel_for_a_pad_player()
    {
        using var world = Carrying(out var inventory, out var input);
        var next = Press(world, input, (x, v) => x.DpadRightPress = v, inventory);
        var back = Press(world, input, (x, v) => x.DpadLeftPress = v, inventory);
        Assert.Equal((7, 4), (next, back));
    }

    [Fact]
    public void Holster_puts_the_weapon_away_and_takes_the_same_one_back()
    {
        using var world = Carrying(out var inventory, out var input);
        Assert.Equal(0, Press(world, input, "Holster Weapon", inventory));
        // The second press returns to slot 4, so holstering has to remember the gun it put away.
        Assert.Equal(4, Press(world, input, "Holster Weapon", inventory));
    }

    [Fact]
    public void A_dead_player_cannot_switch()
    {
        using var world = Carrying(out var inventory, out var input);
        inventory.Player!.Die();
        // For a living player key 3 would give slot 7; here the slot must stay at 4.
        Assert.Equal(4, Press(world, input, "Select Weapon 3", inventory));
    }
}
