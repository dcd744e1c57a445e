using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Range;

/// <summary>
/// The test range hands out every weapon of the inventory once the stored loadout was applied, so each one can
/// be tried, with a gun in hand. Grenades stay as stored: their count is saved progress, and the range must not invent any.
/// </summary>
public sealed class RangeArmory : Behaviour
{
    protected override void OnCreated()
    {
        // Added after the loadout, so its handler runs after the loadout's at each moment.
        if (GetComponent<PlayerWeapons>() is { } inventory) inventory.StartingUp += OnStartingUp;
    }

    private static void OnStartingUp(PlayerWeapons inventory, InventoryStartup moment)
    {
        if (moment != InventoryStartup.WeaponsCounted) return;
        foreach (var weapon in inventory.WeaponOrder) weapon.Carry();
        // Empty hands make a dull start on a range: take a gun unless the loadout chose one.
        if (inventory.CurrentSlot == WeaponSlots.EmptyHands) inventory.SelectWeapon(WeaponSlots.Mp5);
    }
}
