using System.Numerics;

namespace DeadCount.Game.Content.Levels;

/// <summary>
/// Where a level is played: its environment (1..3), the start point (x, z in that environment) and the way the
/// player faces (degrees, 0 looks north along -z, 90 west), the zombie group with its toughness (hit points
/// and bite scale) and how far the zombies notice the player, and an optional exit zone.
/// </summary>
public sealed record LevelLayout(int Level, int Environment, Vector2 Start, float Yaw, float Toughness, float Sight, Spawn[] Zombies, Vector2? Exit = null);
