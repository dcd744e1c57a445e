using DeadCount.Engine.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>The shop's characteristics, read from the shooter kit's own weapon definitions so the bars never drift from play.</summary>
public static class KitWeaponStats
{
    public static IReadOnlyList<GunCharacteristics> ForShop()
    {
        // A scratch scene that never goes live: the weapons are built only to read their settings.
        var scratch = new Scene("weapon stats", -1, 0);
        var holder = scratch.CreateObject("Weapons");
        var result = new GunCharacteristics[ShopGuns.Count];
        for (var i = 0; i < ShopGuns.Count; i++)
        {
            var w = WeaponFactory.Create(scratch, holder, ShopGuns.WeaponOrder[i], ShooterSounds.Silent);
            result[i] = new GunCharacteristics(w.damage * Math.Max(1, w.pellets), w.fireRate > 0f ? 1f / w.fireRate : 0f, w.range, w.bulletsPerClip);
        }
        return result;
    }
}
