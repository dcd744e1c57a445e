using DeadCount.Engine.Audio;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// The clips the kit's prefabs play, besides the shots, which come with each gun's definition. The kit has no sounds of its own: the game hands in its clips, and a
/// clip left null is simply not played.
/// </summary>
public sealed record ShooterSounds
{
    public static readonly ShooterSounds Silent = new();

    public AudioClip? Reload { get; init; }
    public AudioClip? EmptyClick { get; init; }
    public AudioClip? Explosion { get; init; }
    public AudioClip? ZombieGroan { get; init; }
    public AudioClip? ZombieAttack { get; init; }
    public AudioClip? PlayerHurt { get; init; }
    public AudioClip? PlayerDeath { get; init; }
    public AudioClip? Footstep { get; init; }
    public AudioClip? Headshot { get; init; }
}
