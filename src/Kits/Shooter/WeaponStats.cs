namespace DeadCount.Kits.Shooter;

/// <summary>
/// The balance of one weapon, which the game owns and hands to the factory: damage per hit (per pellet for a
/// spread gun), seconds between shots, reach, rounds per magazine and rounds carried besides. The kit's own
/// defaults serve its tests and tools; a weapon with no magazine (a blade) keeps its ammunition as built.
/// </summary>
public sealed record WeaponStats(float Damage, float FireRate, float Range, int Magazine, int Reserve, int Pellets = 1)
{
    /// <summary>The most the reserve holds: four magazines more than a full start.</summary>
    public int MaxReserve => Reserve + 4 * Magazine;

    /// <summary>The kit's defaults by slot, for the weapons that have a balance (not hands or the grenade).</summary>
    public static WeaponStats? Default(int slot) => slot switch
    {
        WeaponSlots.Machete => new(Damage: 60f, FireRate: 0.55f, Range: 2.2f, Magazine: 0, Reserve: 0),
        WeaponSlots.Pistol => new(Damage: 26f, FireRate: 0.15f, Range: 120f, Magazine: 7, Reserve: 49),
        WeaponSlots.Shotgun => new(Damage: 15f, FireRate: 0.85f, Range: 45f, Magazine: 8, Reserve: 40, Pellets: 8),
        WeaponSlots.Mp5 => new(Damage: 17f, FireRate: 0.075f, Range: 120f, Magazine: 30, Reserve: 180),
        WeaponSlots.Uzi => new(Damage: 14f, FireRate: 0.06f, Range: 120f, Magazine: 32, Reserve: 192),
        WeaponSlots.M4 => new(Damage: 25f, FireRate: 0.09f, Range: 120f, Magazine: 30, Reserve: 210),
        WeaponSlots.SniperRifle => new(Damage: 130f, FireRate: 1.2f, Range: 400f, Magazine: 5, Reserve: 30),
        WeaponSlots.Revolver => new(Damage: 60f, FireRate: 0.45f, Range: 120f, Magazine: 6, Reserve: 36),
        _ => null,
    };
}
