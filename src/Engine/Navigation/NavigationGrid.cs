using System.Numerics;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Navigation;

/// <summary>
/// Walkable cells on a ground plane: the plane is the bottom of the area, a cell is blocked where a static
/// obstacle, grown by the agent radius, covers its centre. Obstacles lower than the step height (the ground
/// itself, kerbs) and higher than the agent (beams overhead) do not block. Cells that are connected carry the
/// same region number, so an unreachable goal is known before any search.
/// </summary>
public sealed class NavigationGrid
{
    private readonly bool[] _walkable;
    private readonly int[] _region;
    private readonly PathFinder _finder;

    internal NavigationGrid(Bounds area, float cellSize, float agentRadius, int width, int depth, bool[] walkable, int[] region)
    {
        Area = area;
        CellSize = cellSize;
        AgentRadius = agentRadius;
        Width = width;
        Depth = depth;
        _walkable = walkable;
        _region = region;
        _finder = new PathFinder(this);
    }

    public Bounds Area { get; }

    public float CellSize { get; }

    public float AgentRadius { get; }

    public int Width { get; }

    public int Depth { get; }

    public float GroundY => Area.Min.Y;

    /// <summary>A grid over the scene's active, enabled, static, solid colliders on the mask's layers.</summary>
    public static NavigationGrid Build(Scene scene, Bounds area, float cellSize = 0.5f, float agentRadius = 0.4f,
        int layerMask = Layers.NavigationObstacles, float agentHeight = 1.8f, float stepHeight = 0.35f) =>
        NavigationGridBuilder.Build(NavigationGridBuilder.StaticSolids(scene, layerMask), area, cellSize, agentRadius, agentHeight, stepHeight);

    /// <summary>A grid over exactly these colliders (triggers are skipped).</summary>
    public static NavigationGrid Build(IEnumerable<Collider> colliders, Bounds area, float cellSize = 0.5f, float agentRadius = 0.4f,
        float agentHeight = 1.8f, float stepHeight = 0.35f) =>
        NavigationGridBuilder.Build(colliders, area, cellSize, agentRadius, agentHeight, stepHeight);

    public bool IsWalkable(Vector3 position) => TryGetCell(position, out var x, out var z) && IsWalkable(x, z);

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    public bool TryGetCell(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - Area.Min.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Area.Min.Z) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public Vector3 CellCenter(int x, int z) => new(Area.Min.X + (x + 0.5f) * CellSize, GroundY, Area.Min.Z + (z + 0.5f) * CellSize);

    /// <summary>Whether the straight line between two points on the plane crosses only walkable cells.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to) => GridLine.Clear(this, from, to);

    /// <summary>
    /// A path from one point to another as corners to walk through, the last being the goal. When the goal
    /// cannot be reached the path ends at the reachable point nearest to it and false is returned.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => _finder.Find(from, to, corners);

    /// <summary>The walkable point nearest to the given one (itself when walkable); the area's centre if nothing is walkable.</summary>
    public Vector3 NearestWalkable(Vector3 position)
    {
        if (IsWalkable(position)) return position with { Y = GroundY };
        var cell = NearestCell(position, -1);
        return cell < 0 ? Area.Center with { Y = GroundY } : CellCenter(cell % Width, cell / Width);
    }

    internal int Region(int cell) => _region[cell];

    internal bool Walkable(int cell) => _walkable[cell];

    /// <summary>
    /// The walkable cell nearest to a point, in the given region (or any region when -1); -1 if there is none.
    /// Of cells equally near, the one nearest to <paramref name="side"/> wins (the near side of a wall).
    /// </summary>
    internal int NearestCell(Vector3 position, int region, Vector3? side = null)
    {
        var from = side ?? position;
        var bestSide = float.MaxValue;
        var cx = Math.Clamp((int)MathF.Floor((position.X - Area.Min.X) / CellSize), 0, Width - 1);
        var cz = Math.Clamp((int)MathF.Floor((position.Z - Area.Min.Z) / CellSize), 0, Depth - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        var maxRing = Math.Max(Width, Depth);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Cells of this ring are at least (ring - 1) cells away: nothing further out can beat the best.
            if (best >= 0 && (ring - 1) * CellSize > MathF.Sqrt(bestDistance)) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth) continue;
                var edge = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += edge || ring == 0 ? 1 : 2 * ring)
                {
                    if (x < 0 || x >= Width) continue;
                    var cell = z * Width + x;
                    if (!_walkable[cell] || (region >= 0 && _region[cell] != region)) continue;
                    var c = CellCenter(x, z);
                    var d = (c.X - position.X) * (c.X - position.X) + (c.Z - position.Z) * (c.Z - position.Z);
                    var s = (c.X - from.X) * (c.X - from.X) + (c.Z - from.Z) * (c.Z - from.Z);
                    if (d > bestDistance + 1e-4f || (d > bestDistance - 1e-4f && s >= bestSide)) continue;
                    bestDistance = d;
                    bestSide = s;
                    best = cell;
                }
            }
        }
        return best;
    }
}
