using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>
/// The guns, one row each, in shop carousel order: everything that names a gun reads it from here. Prices are
/// set by the economy check (--headless --economy), where the bot earns 20 coins in level 1 and 260 to 520 in
/// each later one, buying the next gun as soon as it can: the pistol before level 3, the shotgun before 5, the
/// sniper before 8 and the M4, the last, before 13.
/// </summary>
public static class GunCatalogue
{
    public static readonly IReadOnlyList<Gun> All =
    [
        // The MP5 is owned from the start.
        Row(0, "MP5", WeaponSlots.Mp5, price: 0, "Quick, Fast and Lethal.. Good for close Combats.", highlight: 4),
        Row(1, "SHOTGUN", WeaponSlots.Shotgun, price: 500, "Powerfull, Lethal, High Damge To Opponent Targets.", highlight: 1),
        Row(2, "SNIPER", WeaponSlots.SniperRifle, price: 1000, "Quick with more Ammo and More Weapon Range.", highlight: 2),
        Row(3, "M4", WeaponSlots.M4, price: 1800, "For Long Distance Targets and High Damage.", highlight: 0),
        Row(4, "M1911", WeaponSlots.Pistol, price: 200, "Good for Destroying multiple targets.", highlight: 3),
    ];

    public static int Count => All.Count;

    /// <summary>The gun a new player owns and holds.</summary>
    public static Gun Starter => All[0];

    /// <summary>The gun held in a kit slot, if the catalogue has one.</summary>
    public static Gun? InSlot(int slot)
    {
        foreach (var gun in All)
            if (gun.Slot == slot) return gun;
        return null;
    }

    private static Gun Row(int position, string name, int slot, int price, string description, int highlight) =>
        new(position, name, slot, price, Keys.Gun(position), description, highlight);
}
