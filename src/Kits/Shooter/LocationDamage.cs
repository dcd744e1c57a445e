using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// A body part of an NPC. Hits from the player are scaled by the part's multiplier; a part with a headshot
/// sound is a head, and a close, non-explosive player hit that kills through it is a headshot kill, once per head.
/// </summary>
public sealed class LocationDamage : Behaviour, IDamageable
{
    /// <summary>Headshots count only from closer than this.</summary>
    public const float HeadshotRange = 15f;

    public float DamageMultiplier = 1f;

    /// <summary>Played on a headshot kill; only head parts have one.</summary>
    public AudioClip? HeadShot;

    /// <summary>This part has scored its headshot; it never scores again.</summary>
    public bool HeadShotState;

    /// <summary>The NPC this part belongs to; the nearest one above it unless set.</summary>
    public AI? Npc;

    /// <summary>Raised when the five headshot conditions hold, before the part is marked.</summary>
    public event Action<LocationDamage>? HeadshotKill;

    public bool IsHead => HeadShot is not null;

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        Npc ??= GameObject.GetComponentInParent<AI>();
        var owner = Npc?.GetComponent<CharacterDamage>();
        if (Npc is null || owner is null)
        {
            Log.Error($"{GameObject.Path}: a body part without an NPC or its CharacterDamage was hit; the damage was dropped");
            return;
        }
        if (!isPlayer)
        {
            owner.ApplyDamage(damage, attackDir, attackerPos, attacker, false);
            return;
        }
        owner.ApplyDamage(damage * DamageMultiplier, attackDir, attackerPos, attacker, true);
        if (HeadShot is null || HeadShotState || owner.HitPoints > 0f || isExplosion) return;
        if (Vector3.Distance(Transform.Position, attackerPos) >= HeadshotRange) return;
        owner.GetComponent<AudioSource>()?.PlayOneShot(HeadShot);
        attacker?.GameObject.GetComponentInParent<FPSPlayer>()?.TrySlowMotion();
        HeadshotKill?.Invoke(this);
        Npc.Registry?.ReportHeadshotKill(this);
        HeadShotState = true;
    }
}
