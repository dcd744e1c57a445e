using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;

namespace DeadCount.Kits.Shooter;

/// <summary>A thrown grenade: flies in an arc, bounces, and explodes when its fuse runs out.</summary>
public sealed class Grenade : Behaviour
{
    public static Grenade? Launch(Scene scene, Vector3 position, Vector3 velocity, WeaponBehavior from, Transform? thrower) => null;
}
