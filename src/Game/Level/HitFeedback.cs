using DeadCount.Engine.Objects;
using DeadCount.Game.Level.Interface;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>On a zombie: every blow it takes while alive flashes the in-play hit marker.</summary>
public sealed class HitFeedback : Behaviour
{
    private HitMarker? _marker;

    protected override void OnCreated()
    {
        if (GetComponent<CharacterDamage>() is { } damage) damage.Damaged += (_, _, _) => Marker()?.Flash();
    }

    private HitMarker? Marker() => _marker ??= Runtime.Scenes.Find(GameplayPaths.HitMark)?.GetComponent<HitMarker>();
}
