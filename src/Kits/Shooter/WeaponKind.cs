namespace DeadCount.Kits.Shooter;

/// <summary>How a weapon works its trigger: bare hands, a blade, a hitscan gun, or a grenade thrown on release.</summary>
public enum WeaponKind { Hands, Blade, Gun, Thrown }
