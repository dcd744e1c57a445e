namespace DeadCount.Game.Armory;

/// <summary>The shop's characteristics, read from the guns' definitions the player is armed with, so the bars never drift from play.</summary>
public static class KitWeaponStats
{
    public static IReadOnlyList<GunCharacteristics> ForShop()
    {
        var result = new GunCharacteristics[GunCatalogue.Count];
        foreach (var gun in GunCatalogue.All)
        {
            var w = gun.Stats!;
            result[gun.Position] = new GunCharacteristics(w.Damage * Math.Max(1, w.Pellets), w.FireRate > 0f ? 1f / w.FireRate : 0f, w.Range, w.Magazine);
        }
        return result;
    }
}
