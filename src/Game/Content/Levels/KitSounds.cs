using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Content.Levels;

/// <summary>The game's clips handed to the shooter kit's player, weapons and zombies.</summary>
public static class KitSounds
{
    public static readonly ShooterSounds All = new()
    {
        Reload = Sounds.Reload,
        EmptyClick = Sounds.EmptyClick,
        Explosion = Sounds.GrenadeExplosion,
        ZombieGroan = Sounds.ZombieGroan,
        ZombieAttack = Sounds.ZombieAttack,
        PlayerHurt = Sounds.PlayerHurt,
        PlayerDeath = Sounds.PlayerDeath,
        Footstep = Sounds.Footstep,
        Headshot = Sounds.Headshot,
    };
}
