using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level;

/// <summary>Sets a level's zombies to a difficulty's pace and bite, once, at the level setup (before they wake).</summary>
public static class ZombieDifficulty
{
    public static void Apply(GameObject? group, DifficultyFactors factors)
    {
        if (group is null || factors == DifficultyFactors.Normal) return;
        var zombies = new List<AI>();
        group.GetComponentsInChildren(zombies, includeInactive: true);
        foreach (var ai in zombies)
        {
            ai.Speed *= factors.ZombieSpeed;
            ai.AttackDamage *= factors.ZombieDamage;
            if (ai.GetComponent<Engine.Navigation.NavAgent>() is { } agent) agent.Speed *= factors.ZombieSpeed;
        }
    }
}
