namespace DeadCount.Game.Armory;

/// <summary>
/// The five guns of the shop and the loadout, by carousel position: the weapon slot each is held in at level
/// start, and its price. The playtest bot earns about 20 coins in level 1 and 260 to 420 in each of levels 2 to
/// 12 (280 after level 2, 570 after 3, 870 after 4, 1880 after 7, 3620 after 12): the pistol is in reach after
/// level 2, the shotgun after level 3 or 4, the sniper by level 7 and the M4, the last, at level 12.
/// </summary>
public static class ShopGuns
{
    public const int Count = 5;

    public static readonly string[] Names = ["MP5", "SHOTGUN", "SNIPER", "M4", "M1911"];

    /// <summary>The slots the level start grants for "Gun0" to "Gun4", so the gun bought is the gun held.</summary>
    public static readonly int[] WeaponOrder = [4, 3, 7, 6, 2];

    /// <summary>The MP5 is owned from the start.</summary>
    public static readonly int[] Prices = [0, 500, 1000, 1800, 250];
}
