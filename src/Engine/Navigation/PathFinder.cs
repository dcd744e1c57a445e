/*
 * Plans a route between two world points on one grid and writes its corners into the caller's
 * list. Find settles the start and goal cells and tries a straight line first; failing that,
 * Search leaves a chain of cells in _cells, which Pull thins to corners. The arrays, heap and cell
 * list are shared by successive calls, so one instance can run only one search at a time.
 */
using System.Numerics;

namespace DeadCount.Engine.Navigation;

/// <summary>
/// A* over the grid's cells (eight neighbours, no cutting of blocked corners) with a binary heap, then string
/// pulling: each corner is kept only where the straight line to the next one would cross a blocked cell.
/// The search arrays are sized once and reused; a search stamp spares clearing them.
/// </summary>
internal sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavigationGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    /// <summary>
    /// The cost, parent and closed entries of a cell count only while its stamp equals _search;
    /// otherwise they are left over from an earlier search.
    /// </summary>
    private readonly int[] _stamp;
    private readonly bool[] _closed;
    private readonly NodeHeap _open = new();
    private readonly List<int> _cells = new();
    private int _search;

    public PathFinder(NavigationGrid grid)
    {
        _grid = grid;
        var count = grid.Width * grid.Depth;
        _cost = new float[count];
        _parent = new int[count];
        _stamp = new int[count];
        _closed = new bool[count];
    }

    /// <summary>
    /// Returns true only when the path ends at the destination itself. On false the corners lead to
    /// a substitute cell in the start's region, or the list is empty when no start cell was found.
    /// </summary>
    public bool Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var start = StartCell(from);
        if (start < 0) return false;
        var region = _grid.Region(start);
        // Comparing regions exposes an unreachable destination at once, where A* would have to
        // exhaust the whole region to learn it.
        var reachable = _grid.TryGetCell(to, out var gx, out var gz) && _grid.IsWalkable(gx, gz) && _grid.Region(gz * _grid.Width + gx) == region;
        var goal = reachable ? gz * _grid.Width + gx : _grid.NearestCell(to, region, from);
        var target = reachable ? to with { Y = _grid.GroundY } : CenterOf(goal);
        if (_grid.Walkable(CellOf(from)) && _grid.HasLineOfSight(from, target))
        {
            corners.Add(target);
            return reachable;
        }
        Search(start, goal);
        Pull(from, target, corners);
        return reachable;
    }

    /// <summary>
    /// Clamping gives a point off the grid a border cell, which is why StartCell also asks
    /// TryGetCell.
    /// </summary>
    private int CellOf(Vector3 p)
    {
        var x = Math.Clamp((int)MathF.Floor((p.X - _grid.Area.Min.X) / _grid.CellSize), 0, _grid.Width - 1);
        var z = Math.Clamp((int)MathF.Floor((p.Z - _grid.Area.Min.Z) / _grid.CellSize), 0, _grid.Depth - 1);
        return z * _grid.Width + x;
    }

    /// <summary>The agent's own cell, or the nearest open one when it stands in a blocked cell or off the grid.</summary>
    private int StartCell(Vector3 from)
    {
        var cell = CellOf(from);
        return _grid.TryGetCell(from, out _, out _) && _grid.Walkable(cell) ? cell : _grid.NearestCell(from, -1);
    }

    private Vector3 CenterOf(int cell) => _grid.CellCenter(cell % _grid.Width, cell / _grid.Width);

    private void Search(int start, int goal)
    {
        // When the counter reaches its limit the stamps are wiped, so old ones cannot match a
        // reused number.
        if (++_search == int.MaxValue) { Array.Clear(_stamp); _search = 1; }
        var width = _grid.Width;
        var goalX = goal % width;
        var goalZ = goal / width;
        _open.Clear();
        Touch(start, 0f, -1);
        _open.Push(start, Heuristic(start % width, start / width, goalX, goalZ));
        while (_open.Count > 0)
        {
            var cell = _open.Pop(out _);
            // A cell reached again more cheaply is pushed again; its dearer copy surfaces later
            // and is dropped here.
            if (_closed[cell]) continue;
            _closed[cell] = true;
            if (cell == goal) break;
            var x = cell % width;
            var z = cell / width;
            var g = _cost[cell];
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var nx = x + dx;
                    var nz = z + dz;
                    if (!_grid.IsWalkable(nx, nz)) continue;
                    // Going from (2, 2) to (3, 3) needs (3, 2) and (2, 3) open as well, or the
                    // agent would clip a corner.
                    if (dx != 0 && dz != 0 && (!_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz))) continue;
                    var next = nz * width + nx;
                    var cost = g + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_stamp[next] == _search && (_closed[next] || _cost[next] <= cost)) continue;
                    Touch(next, cost, cell);
                    _open.Push(next, cost + Heuristic(nx, nz, goalX, goalZ));
                }
        }
        _cells.Clear();
        // Follows parents back from the goal until the start's -1. A goal this search never
        // touched has an old stamp and leaves the list empty, so Pull then adds only the target.
        for (var c = goal; c >= 0 && _stamp[c] == _search; c = _parent[c]) _cells.Add(c);
        _cells.Reverse();
    }

    private void Touch(int cell, float cost, int parent)
    {
        _stamp[cell] = _search;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _closed[cell] = false;
    }

    /// <summary>Octile distance, nudged up a hair so ties favour cells nearer the goal.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.001f;
    }

    private void Pull(Vector3 from, Vector3 target, List<Vector3> corners)
    {
        var anchor = from;
        // Starts at 1 because the agent's real position stands in for cell 0. If cell 4 is the
        // first one hidden from the anchor, the centre of cell 3 becomes a corner and the next
        // anchor.
        for (var i = 1; i < _cells.Count; i++)
        {
            var ahead = i == _cells.Count - 1 ? target : CenterOf(_cells[i]);
            if (_grid.HasLineOfSight(anchor, ahead)) continue;
            anchor = CenterOf(_cells[i - 1]);
            corners.Add(anchor);
        }
        corners.Add(target);
    }
}
