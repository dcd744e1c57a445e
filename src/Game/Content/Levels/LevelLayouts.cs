using System.Numerics;
using DeadCount.Game.Level;

namespace DeadCount.Game.Content.Levels;

/// <summary>
/// The twenty levels' start points and zombie groups, from the level file. Each group holds as many zombies as the larger of the level's
/// initial kill target and its kill threshold, so the kill counter shows what must be killed; later levels bring
/// more, tougher and faster zombies over more of the map. Level 7's zombies hide and
/// only notice the player close by; level 8's are the powerful ones.
/// </summary>
public static class LevelLayouts
{
    private const int Farm = 2, Yard = 3;

    private static readonly LevelLayout[] Layouts = [.. LevelTable.All.Select(r => r.Layout)];

    public static IReadOnlyList<LevelLayout> All => Layouts;

    public static LevelLayout For(int level) => Layouts[level - 1];

    /// <summary>The world position of a point of an environment.</summary>
    public static Vector3 World(int environment, Vector2 local) => Origin(environment) + new Vector3(local.X, 0f, local.Y);

    public static Vector3 Origin(int environment) => environment switch
    {
        Farm => Environments.ForestFarm.Origin,
        Yard => Environments.IndustrialYard.Origin,
        _ => Environments.TownStreet.Origin,
    };
}
