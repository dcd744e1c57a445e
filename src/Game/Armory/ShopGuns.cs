namespace DeadCount.Game.Armory;

/// <summary>
/// The five guns of the shop and the loadout, by carousel position: the weapon slot each is held in at level
/// start, and its price. Prices let a new player buy a second gun within two or three levels and own them all
/// around level twelve.
/// </summary>
public static class ShopGuns
{
    public const int Count = 5;

    public static readonly string[] Names = ["MP5", "SHOTGUN", "SNIPER", "M4", "M1911"];

    /// <summary>The slots the level start grants for "Gun0" to "Gun4", so the gun bought is the gun held.</summary>
    public static readonly int[] WeaponOrder = [4, 3, 7, 6, 2];

    /// <summary>The MP5 is owned from the start.</summary>
    public static readonly int[] Prices = [0, 600, 1100, 1500, 300];
}
