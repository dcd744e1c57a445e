namespace DeadCount.Kits.Shooter;

/// <summary>
/// The balance of one weapon, which the game owns and hands to the factory: damage per hit (per pellet for a
/// spread gun), seconds between shots, reach, rounds per magazine and rounds carried besides. The kit's own
/// weapons (<see cref="KitWeapons"/>) serve its tests and tools; a weapon with no magazine (a blade) keeps its ammunition as built.
/// </summary>
public sealed record WeaponStats(float Damage, float FireRate, float Range, int Magazine, int Reserve, int Pellets = 1)
{
    /// <summary>The most the reserve holds: four magazines more than a full start.</summary>
    public int MaxReserve => Reserve + 4 * Magazine;
}
