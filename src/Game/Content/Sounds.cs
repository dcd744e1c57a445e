using DeadCount.Engine.Audio;
using DeadCount.Game.Armory;

namespace DeadCount.Game.Content;

/// <summary>
/// Every sound the game plays (the shots come with the guns' definitions). The desktop host synthesizes each one by name at start, so a clip
/// that is not listed here plays as silence; the lengths tell the engine when a sound has ended.
/// </summary>
public static class Sounds
{
    public static readonly AudioClip Reload = new("Reload", 0.9f);
    public static readonly AudioClip EmptyClick = new("EmptyClick", 0.08f);
    public static readonly AudioClip GrenadeExplosion = new("GrenadeExplosion", 1.8f);
    public static readonly AudioClip ZombieGroan = new("ZombieGroan", 1.4f);
    public static readonly AudioClip ZombieAttack = new("ZombieAttack", 0.6f);
    public static readonly AudioClip PlayerHurt = new("PlayerHurt", 0.4f);
    public static readonly AudioClip PlayerDeath = new("PlayerDeath", 1.5f);
    public static readonly AudioClip Footstep = new("Footstep", 0.15f);
    public static readonly AudioClip UiClick = new("UiClick", 0.06f, AudioChannel.Interface);
    public static readonly AudioClip TypingTick = new("TypingTick", 0.03f, AudioChannel.Interface);
    public static readonly AudioClip Horn = new("Horn", 1.2f, AudioChannel.Interface);
    public static readonly AudioClip Complete = new("Complete", 1.6f);
    public static readonly AudioClip Fail = new("Fail", 1.6f);
    public static readonly AudioClip Headshot = new("Headshot", 0.5f);

    /// <summary>Every clip, for the host's synthesizer and for lint checks.</summary>
    public static readonly IReadOnlyList<AudioClip> All =
    [
        .. Arsenal.Shots, Reload, EmptyClick, GrenadeExplosion,
        ZombieGroan, ZombieAttack, PlayerHurt, PlayerDeath, Footstep, UiClick, TypingTick, Horn,
        Complete, Fail, Headshot,
    ];
}
