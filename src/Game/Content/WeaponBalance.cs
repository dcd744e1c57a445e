using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Content;

/// <summary>
/// The game's weapon balance, handed to the kit when the player is built: damage per hit (per pellet for the
/// shotgun), seconds between shots, reach in metres, magazine and the rounds carried besides it.
/// </summary>
public static class WeaponBalance
{
    private static readonly WeaponStats Machete = new(Damage: 60f, FireRate: 0.55f, Range: 2.2f, Magazine: 0, Reserve: 0);
    private static readonly WeaponStats Pistol = new(Damage: 26f, FireRate: 0.15f, Range: 120f, Magazine: 7, Reserve: 49);
    private static readonly WeaponStats Shotgun = new(Damage: 15f, FireRate: 0.85f, Range: 45f, Magazine: 8, Reserve: 40, Pellets: 8);
    private static readonly WeaponStats Mp5 = new(Damage: 17f, FireRate: 0.075f, Range: 120f, Magazine: 30, Reserve: 180);
    private static readonly WeaponStats Uzi = new(Damage: 14f, FireRate: 0.06f, Range: 120f, Magazine: 32, Reserve: 192);
    private static readonly WeaponStats M4 = new(Damage: 25f, FireRate: 0.09f, Range: 120f, Magazine: 30, Reserve: 210);
    private static readonly WeaponStats SniperRifle = new(Damage: 130f, FireRate: 1.2f, Range: 400f, Magazine: 5, Reserve: 30);
    private static readonly WeaponStats Revolver = new(Damage: 60f, FireRate: 0.45f, Range: 120f, Magazine: 6, Reserve: 36);

    /// <summary>The balance of a kit slot; hands and the grenade have none.</summary>
    public static WeaponStats? For(int slot) => slot switch
    {
        WeaponSlots.Machete => Machete,
        WeaponSlots.Pistol => Pistol,
        WeaponSlots.Shotgun => Shotgun,
        WeaponSlots.Mp5 => Mp5,
        WeaponSlots.Uzi => Uzi,
        WeaponSlots.M4 => M4,
        WeaponSlots.SniperRifle => SniperRifle,
        WeaponSlots.Revolver => Revolver,
        _ => null,
    };
}
