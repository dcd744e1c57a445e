using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Level;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Content.Levels;

/// <summary>The game's zombies: the kit's, with the game's sounds, the kill marker hook and hit feedback on each.</summary>
public static class Zombies
{
    public static AI Spawn(Scene scene, GameObject group, Vector3 position, ZombieStats stats, string name, float yawDegrees = 0f)
    {
        var ai = ZombieFactory.Create(scene, position, stats, name, KitSounds.All, group, yawDegrees);
        ai.GameObject.AddComponent<DeathAnimation>();
        ai.GameObject.AddComponent<HitFeedback>();
        return ai;
    }

    public static AI Spawn(Scene scene, GameObject group, Vector3 position, ZombieKind kind, float yawDegrees = 0f) =>
        Spawn(scene, group, position, ZombieStats.For(kind), kind.ToString(), yawDegrees);
}
