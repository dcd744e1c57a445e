using System.Numerics;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Content.Levels;

/// <summary>One zombie of a level's group: where it waits (x, z in its environment) and what kind it is.</summary>
public readonly record struct Spawn(Vector2 At, ZombieKind Kind)
{
    public static Spawn Walker(float x, float z) => new(new Vector2(x, z), ZombieKind.Walker);

    public static Spawn Runner(float x, float z) => new(new Vector2(x, z), ZombieKind.Runner);

    public static Spawn Brute(float x, float z) => new(new Vector2(x, z), ZombieKind.Brute);
}
