namespace DeadCount.Game.Armory;

/// <summary>What the shop's bars show of a gun: damage per trigger pull, shots per second, range and magazine.</summary>
public readonly record struct GunCharacteristics(float Damage, float ShotsPerSecond, float Range, int Magazine)
{
    /// <summary>Each value as a fraction of the best of the given guns, so the best gun fills its bar.</summary>
    public (float Damage, float FireRate, float Range, float Magazine) Fractions(IReadOnlyList<GunCharacteristics> all)
    {
        float maxDamage = 0f, maxRate = 0f, maxRange = 0f, maxMagazine = 0f;
        foreach (var g in all)
        {
            maxDamage = Math.Max(maxDamage, g.Damage);
            maxRate = Math.Max(maxRate, g.ShotsPerSecond);
            maxRange = Math.Max(maxRange, g.Range);
            maxMagazine = Math.Max(maxMagazine, g.Magazine);
        }
        return (Share(Damage, maxDamage), Share(ShotsPerSecond, maxRate), Share(Range, maxRange), Share(Magazine, maxMagazine));
    }

    private static float Share(float value, float max) => max > 0f ? Math.Clamp(value / max, 0f, 1f) : 0f;
}
