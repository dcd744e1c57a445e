using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>
/// On a zombie: near the end of its death fall it forwards the death to the level controller's kill marker.
/// </summary>
public sealed class DeathAnimation : Behaviour
{
    protected override void OnCreated()
    {
        if (GetComponent<CharacterDamage>() is { } damage) damage.DeathAnimationNearEnd += _ => Skullanimation();
    }

    /// <summary>Starts the level controller's kill marker.</summary>
    public void Skullanimation() => FindWithTag("levelManager")?.GetComponent<LevelController>()?.AnimateSkull();
}
