/*
 * Turns a scene's static colliders into a grid of open and blocked cells. StaticSolids gathers the
 * obstacles; Build starts with every cell open, closes those where a standing agent would touch a
 * collider, and hands the result to Regions, which floods the open cells so that two of them share
 * a number only when side steps connect them. Both arrays are laid out row by row, with cell (x,
 * z) at z * width + x.
 */
using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Engine.Scenes;

namespace DeadCount.Engine.Navigation;

/// <summary>Marks the cells each obstacle blocks, then numbers the connected regions.</summary>
internal static class NavigationGridBuilder
{
    /// <summary>A 2 km square at 0.5 m: far beyond any level, well short of running out of memory.</summary>
    private const int MaxCells = 16_000_000;

    public static List<Collider> StaticSolids(Scene scene, int layerMask)
    {
        var objects = new List<GameObject>();
        scene.CollectObjects(objects);
        var colliders = new List<Collider>();
        var own = new List<Collider>();
        foreach (var o in objects)
        {
            if (!o.IsStatic || !o.ActiveInHierarchy || !Layers.Contains(layerMask, o.Layer)) continue;
            own.Clear();
            o.GetComponents(own);
            foreach (var c in own)
                if (c.Enabled && !c.IsTrigger) colliders.Add(c);
        }
        return colliders;
    }

    public static NavigationGrid Build(IEnumerable<Collider> colliders, Bounds area, float cellSize, float agentRadius, float agentHeight, float stepHeight)
    {
        // The negated comparison also rejects NaN, which a plain cellSize <= 0 test would let
        // through.
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "the cell size must be above 0");
        if (!(agentRadius >= 0f)) throw new ArgumentOutOfRangeException(nameof(agentRadius), agentRadius, "the agent radius must not be negative");
        var size = area.Size;
        if (!(size.X > 0f && size.Z > 0f)) throw new ArgumentException($"the area {area} has no extent on the ground plane", nameof(area));
        var cellsX = MathF.Ceiling(size.X / cellSize);
        var cellsZ = MathF.Ceiling(size.Z / cellSize);
        // Checked on the float counts, multiplied as double, before the casts below, so an
        // oversized area is refused before width * depth could overflow an int.
        if ((double)cellsX * cellsZ > MaxCells)
            throw new ArgumentException($"the area {area} at {cellSize} m a cell needs {cellsX * cellsZ:0} cells, more than {MaxCells}; use larger cells or a smaller area", nameof(area));
        var width = Math.Max(1, (int)cellsX);
        var depth = Math.Max(1, (int)cellsZ);
        var walkable = new bool[width * depth];
        Array.Fill(walkable, true);
        var ground = area.Min.Y;
        var low = ground + stepHeight;
        // The extra centimetre keeps the test line from shrinking to a point or turning over when
        // the agent is no taller than its step.
        var high = ground + MathF.Max(agentHeight, stepHeight + 0.01f);
        foreach (var c in colliders)
        {
            if (c.IsTrigger) continue;
            var b = c.WorldBounds;
            // With ground 0, step 0.4 and height 1.8, a kerb with its top at 0.3 is stepped over
            // and a beam with its underside at 2 is walked under; neither blocks a cell.
            if (b.Max.Y <= low || b.Min.Y >= high) continue;
            // The bounds grown by the agent's radius limit which cells are tested. With the area
            // starting at 0, cells of 0.5 and radius 0.4, a box from x 2 to 3 gives cells 3 to 6.
            // A collider wholly outside the area leaves an empty range, so its loops do not run.
            var x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - agentRadius - area.Min.X) / cellSize));
            var x1 = Math.Min(width - 1, (int)MathF.Floor((b.Max.X + agentRadius - area.Min.X) / cellSize));
            var z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - agentRadius - area.Min.Z) / cellSize));
            var z1 = Math.Min(depth - 1, (int)MathF.Floor((b.Max.Z + agentRadius - area.Min.Z) / cellSize));
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                {
                    var cell = z * width + x;
                    if (!walkable[cell]) continue;
                    var px = area.Min.X + (x + 0.5f) * cellSize;
                    var pz = area.Min.Z + (z + 0.5f) * cellSize;
                    // The agent standing on this cell: a vertical line from step height to its head.
                    if (c.SegmentDistance(new Vector3(px, low, pz), new Vector3(px, high, pz), out _) <= agentRadius) walkable[cell] = false;
                }
        }
        return new NavigationGrid(area, cellSize, agentRadius, width, depth, walkable, Regions(walkable, width, depth));
    }

    /// <summary>
    /// Blocked cells keep -1 and regions count up from 0. Four neighbours are enough although paths
    /// also run diagonally, because PathFinder takes a diagonal only when both cells beside it are
    /// open.
    /// </summary>
    private static int[] Regions(bool[] walkable, int width, int depth)
    {
        var region = new int[walkable.Length];
        Array.Fill(region, -1);
        // One queue serves every region: a cell enters at most once in the whole fill, so tail
        // cannot pass the end.
        var queue = new int[walkable.Length];
        var next = 0;
        for (var seed = 0; seed < walkable.Length; seed++)
        {
            if (!walkable[seed] || region[seed] >= 0) continue;
            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            region[seed] = next;
            while (head < tail)
            {
                var cell = queue[head++];
                var x = cell % width;
                var z = cell / width;
                // The edge tests stop a step from wrapping: cell - 1 at x = 0 would be the last
                // cell of the row before.
                if (x > 0) Visit(cell - 1);
                if (x < width - 1) Visit(cell + 1);
                if (z > 0) Visit(cell - width);
                if (z < depth - 1) Visit(cell + width);
            }
            next++;

            void Visit(int n)
            {
                if (!walkable[n] || region[n] >= 0) return;
                // Numbered when queued, not when taken out, so a second neighbour cannot queue it
                // again.
                region[n] = next;
                queue[tail++] = n;
            }
        }
        return region;
    }
}
