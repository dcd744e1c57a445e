/*
 * Lists a ready set of weapon definitions in which the position in the list is the slot number.
 * PlayerFactory falls back on it when no weapons are handed in, and builds one weapon object per
 * entry. Lookups by slot index the same list, so they agree with the built inventory only while
 * the order holds.
 */
namespace DeadCount.Kits.Shooter;

/// <summary>
/// The kit's own weapons, one per slot, for its tests and tools; a game hands in its own definitions. The kit
/// has no sounds of its own, so its guns fire silently.
/// </summary>
public static class KitWeapons
{
    /// <summary>
    /// Entries must stand in slot order and number WeaponSlots.Count, or PlayerFactory.Create
    /// throws ArgumentException. Hands and the grenade have null in place of figures, so code
    /// reading those must allow for it. Each gun's Reserve is a whole number of magazines, such as
    /// 49 = 7 x 7 for the pistol.
    /// </summary>
    public static readonly IReadOnlyList<WeaponDefinition> All =
    [
        new(WeaponSlots.EmptyHands, "Hands", WeaponHandling.Hands, null, WeaponModels.Hands),
        new(WeaponSlots.Machete, "Machete", WeaponHandling.Blade, new(Damage: 60f, FireRate: 0.55f, Range: 2.2f, Magazine: 0, Reserve: 0), WeaponModels.Machete),
        new(WeaponSlots.Pistol, "M1911", WeaponHandling.Gun(spread: 0.012f, recoil: 2.5f, reload: 1.3f, zoom: 52f),
            new(Damage: 26f, FireRate: 0.15f, Range: 120f, Magazine: 7, Reserve: 49), WeaponModels.Pistol),
        new(WeaponSlots.Shotgun, "Shotgun", WeaponHandling.Gun(spread: 0.07f, recoil: 6f, reload: 2.3f, zoom: 55f),
            new(Damage: 15f, FireRate: 0.85f, Range: 45f, Magazine: 8, Reserve: 40, Pellets: 8), WeaponModels.Shotgun),
        new(WeaponSlots.Mp5, "MP5", WeaponHandling.Gun(spread: 0.025f, recoil: 0.9f, reload: 1.8f, zoom: 50f).Automatic(FireModes.Semi | FireModes.Burst),
            new(Damage: 17f, FireRate: 0.075f, Range: 120f, Magazine: 30, Reserve: 180), WeaponModels.Mp5),
        new(WeaponSlots.Uzi, "Uzi", WeaponHandling.Gun(spread: 0.04f, recoil: 0.8f, reload: 1.6f, zoom: 0f).Automatic(FireModes.Semi),
            new(Damage: 14f, FireRate: 0.06f, Range: 120f, Magazine: 32, Reserve: 192), WeaponModels.Uzi),
        new(WeaponSlots.M4, "M4", WeaponHandling.Gun(spread: 0.02f, recoil: 1.3f, reload: 2f, zoom: 42f).Automatic(FireModes.Semi | FireModes.Burst),
            new(Damage: 25f, FireRate: 0.09f, Range: 120f, Magazine: 30, Reserve: 210), WeaponModels.M4),
        new(WeaponSlots.SniperRifle, "Sniper Rifle", WeaponHandling.Gun(spread: 0.05f, recoil: 8f, reload: 2.6f, zoom: 14f) with { HasScope = true },
            new(Damage: 130f, FireRate: 1.2f, Range: 400f, Magazine: 5, Reserve: 30), WeaponModels.Sniper),
        new(WeaponSlots.Revolver, "Revolver", WeaponHandling.Gun(spread: 0.015f, recoil: 5f, reload: 2.2f, zoom: 50f),
            new(Damage: 60f, FireRate: 0.45f, Range: 120f, Magazine: 6, Reserve: 36), WeaponModels.Revolver),
        new(WeaponSlots.Grenade, "Grenade", WeaponHandling.Thrown, null, WeaponModels.GrenadeInHand),
    ];

    /// <summary>
    /// Picks by position without comparing the entry's own Slot; a number outside the list throws.
    /// </summary>
    public static WeaponDefinition For(int slot) => All[slot];
}
