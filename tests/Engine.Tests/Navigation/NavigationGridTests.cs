/*
 * Tests the navigation grid on its own, with no agents or frames: which cells are walkable, what
 * paths come out and which areas are refused. Grid boots a scene with a floor and the test's
 * obstacles and builds the grid from inside the scene callback, after the obstacles are placed.
 * The path tests then query it directly, reading the result from a list that FindPath fills even
 * when it returns false.
 */
using System.Numerics;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;
using DeadCount.Engine.Tests.Physics;

namespace DeadCount.Engine.Tests.Navigation;

public class NavigationGridTests
{
    private static readonly Bounds Area = new(new Vector3(-10f, 0f, -10f), new Vector3(10f, 3f, 10f));

    /// <summary>
    /// The obstacles must be placed before Build reads the scene. The 0.4 is the agent radius by
    /// which obstacles grow, and the expected positions in the tests depend on it.
    /// </summary>
    private static NavigationGrid Grid(Action<Scene> build)
    {
        NavigationGrid? grid = null;
        PhysicsScene.Boot(scene =>
        {
            PhysicsScene.Floor(scene);
            build(scene);
            grid = NavigationGrid.Build(scene, Area, 0.5f, 0.4f);
        });
        return grid!;
    }

    /// <summary>
    /// The crate's face is at x = 1, so with the 0.4 radius cells are blocked up to about 1.4: 1.3
    /// fails and 1.75 passes. The kerb is only 0.2 m high and the beam's underside is at 2.3 m, so
    /// neither blocks the ground.
    /// </summary>
    [Theory]
    [InlineData("inside the box", 0f, 0f, false)]
    [InlineData("within the agent radius of its face", 1.3f, 0f, false)]
    [InlineData("just beyond the agent radius", 1.75f, 0f, true)]
    [InlineData("open ground", 5f, 5f, true)]
    [InlineData("off the area", 12f, 0f, false)]
    [InlineData("under the low kerb", -6f, -6f, true)]
    [InlineData("under the overhead beam", 6f, -6f, true)]
    [InlineData("beside the turned box, inside its bounds", 5.8f, -3.8f, true)]
    [InlineData("on the turned box", 5f, -3f, false)]
    public void Cells_are_blocked_where_an_obstacle_grown_by_the_agent_radius_covers_them(string what, float x, float z, bool walkable)
    {
        var grid = Grid(scene =>
        {
            PhysicsScene.Box(scene, "Crate", new Vector3(0, 0.5f, 0), new Vector3(2f, 1f, 2f));
            PhysicsScene.Box(scene, "Kerb", new Vector3(-6f, 0.1f, -6f), new Vector3(2f, 0.2f, 2f));
            PhysicsScene.Box(scene, "Beam", new Vector3(6f, 2.5f, -6f), new Vector3(2f, 0.4f, 2f));
            // Turned by 45 degrees, its bounds reach about 0.88 m from the centre on x and z, so
            // they contain (5.8, -3.8). That point is still about 0.88 m from the nearest long
            // face, well beyond the radius.
            PhysicsScene.Box(scene, "Turned", new Vector3(5f, 0.5f, -3f), new Vector3(0.5f, 1f, 2f), yawDegrees: 45f);
        });
        Assert.True(grid.IsWalkable(new Vector3(x, 0f, z)) == walkable, what);
    }

    [Fact]
    public void A_path_goes_around_an_obstacle_through_open_cells_only()
    {
        var grid = Grid(scene => PhysicsScene.Box(scene, "Wall", new Vector3(0, 1f, 0), new Vector3(12f, 2f, 0.5f)));
        var path = new List<Vector3>();
        var from = new Vector3(0f, 0f, -4f);
        var to = new Vector3(1f, 0f, 4f);

        Assert.True(grid.FindPath(from, to, path));
        // The last corner is the requested goal itself, not the centre of its cell.
        Assert.Equal(to, path[^1]);
        var length = 0f;
        var previous = from;
        foreach (var corner in path)
        {
            // Starts from the starting point, so the first leg is checked as well as those between
            // corners.
            Assert.True(grid.HasLineOfSight(previous, corner), $"{previous} -> {corner} crosses a blocked cell");
            length += Vector3.Distance(previous, corner);
            previous = corner;
        }
        // Around the end of the wall at x = ±6 and back: far longer than the 8 m straight line, and smoothed to a few corners.
        Assert.InRange(length, 2f * MathF.Sqrt(6.4f * 6.4f + 4f * 4f) - 1f, 2f * MathF.Sqrt(7f * 7f + 4f * 4f) + 1.5f);
        // Getting round the wall takes one corner or more plus the goal, hence at least 2; a path
        // left unsmoothed would have a corner for many of its cells.
        Assert.InRange(path.Count, 2, 4);
    }

    [Fact]
    public void An_unreachable_goal_gives_a_path_to_the_nearest_reachable_point()
    {
        var grid = Grid(scene =>
        {
            // A closed pen with the goal inside it.
            PhysicsScene.Box(scene, "North", new Vector3(5f, 1f, 3f), new Vector3(4f, 2f, 0.3f));
            PhysicsScene.Box(scene, "South", new Vector3(5f, 1f, 7f), new Vector3(4f, 2f, 0.3f));
            PhysicsScene.Box(scene, "West", new Vector3(3f, 1f, 5f), new Vector3(0.3f, 2f, 4f));
            PhysicsScene.Box(scene, "East", new Vector3(7f, 1f, 5f), new Vector3(0.3f, 2f, 4f));
        });
        var path = new List<Vector3>();
        Assert.False(grid.FindPath(new Vector3(-5f, 0f, 5f), new Vector3(4f, 0f, 5f), path));
        var end = path[^1];
        // Just outside the west wall (face at x = 2.85, grown by 0.4), level with the goal.
        Assert.InRange(end.X, 2.0f, 2.45f);
        Assert.InRange(end.Z, 4.5f, 5.5f);

        // This goal is off the area, whose edge is at x = 10. The same list is reused, so its end
        // must be that of the new path and not the one near the pen.
        Assert.False(grid.FindPath(new Vector3(-5f, 0f, 5f), new Vector3(30f, 0f, 5f), path));
        Assert.InRange(path[^1].X, 9.5f, 10f);
    }

    [Fact]
    public void An_area_too_large_for_its_cell_size_is_refused_with_a_clear_message()
    {
        // 100 km on a side: even cells of 1 m would number 10 billion, more than an int can count.
        // The collider list is empty, so the area alone causes the refusal.
        var huge = new Bounds(new Vector3(-50_000f, 0f, -50_000f), new Vector3(50_000f, 3f, 50_000f));
        var error = Assert.Throws<ArgumentException>(() => NavigationGrid.Build(Array.Empty<Collider>(), huge));
        Assert.Contains("use larger cells or a smaller area", error.Message);
    }
}
