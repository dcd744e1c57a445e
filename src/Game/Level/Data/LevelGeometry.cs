using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content.Environments;
using DeadCount.Game.Content.Levels;

namespace DeadCount.Game.Level.Data;

/// <summary>
/// Checks a level's points against its environment as the zombies' navigation sees it: the start, every zombie
/// and the exit must stand on the environment's grid and on a walkable cell (not inside a wall or a prop).
/// Each environment is built once, in a scene of its own that never runs, the first time a level needs it.
/// </summary>
public sealed class LevelGeometry
{
    private static readonly Func<Scene, Engine.Objects.GameObject>[] Builders = [TownStreet.Build, ForestFarm.Build, IndustrialYard.Build];

    // The grid and the area are kept, not the scene they were built from.
    private readonly (NavigationGrid Grid, Bounds Area)?[] _built = new (NavigationGrid, Bounds)?[Builders.Length];

    public void Check(LevelRow row, List<string> problems)
    {
        var layout = row.Layout;
        var (grid, area) = Built(layout.Environment);
        Point(grid, area, layout, layout.Start, "start", problems);
        for (var z = 0; z < layout.Zombies.Length; z++)
            Point(grid, area, layout, layout.Zombies[z].At, $"zombies[{z}]", problems);
        if (layout.Exit is { } exit) Point(grid, area, layout, exit, "exit", problems);
    }

    private static void Point(NavigationGrid grid, Bounds area, LevelLayout layout, Vector2 local, string field, List<string> problems)
    {
        var at = LevelLayouts.World(layout.Environment, local);
        var name = EnvironmentNames.Of(layout.Environment);
        var shown = string.Create(CultureInfo.InvariantCulture, $"({local.X}, {local.Y})");
        var inside = at.X >= area.Min.X && at.X <= area.Max.X && at.Z >= area.Min.Z && at.Z <= area.Max.Z;
        if (!inside || !grid.TryGetCell(at, out var x, out var z) || x >= grid.Width || z >= grid.Depth || x < 0 || z < 0)
        {
            var min = area.Min - LevelLayouts.Origin(layout.Environment);
            var max = area.Max - LevelLayouts.Origin(layout.Environment);
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"{field}: {shown} is off the {name}'s navigation grid (x {min.X} to {max.X}, z {min.Z} to {max.Z})"));
        }
        else if (!grid.IsWalkable(x, z))
            problems.Add($"{field}: {shown} is inside a wall or an obstacle of the {name}");
    }

    private (NavigationGrid Grid, Bounds Area) Built(int environment)
    {
        if (_built[environment - 1] is { } built) return built;
        var scene = new Scene("level check", -1, 0);
        var area = Builders[environment - 1](scene).GetComponent<EnvironmentArea>()!.Area;
        var made = (NavigationGrid.Build(scene, area), area);
        _built[environment - 1] = made;
        return made;
    }
}
