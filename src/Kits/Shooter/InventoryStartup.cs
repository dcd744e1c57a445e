namespace DeadCount.Kits.Shooter;

/// <summary>
/// The moments of the inventory's start-up at which <see cref="PlayerWeapons.StartingUp"/> is raised, in order.
/// </summary>
public enum InventoryStartup
{
    /// <summary>Before anything: the place to set <see cref="PlayerWeapons.FirstWeapon"/>.</summary>
    Begin,

    /// <summary>Player, camera and input found; slot numbers not yet given, nothing selected.</summary>
    ComponentsFound,

    /// <summary>Slot numbers given, the grenade weapon known, the first weapon selected and the carried ones counted.</summary>
    WeaponsCounted,
}
