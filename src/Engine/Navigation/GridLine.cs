/*
 * Tests a line by stepping from cell to cell in grid units, starting with the cell under the first
 * point. At each step it crosses whichever cell border comes first along the line, and it gives up
 * at the first blocked cell. Cells outside the grid count as blocked.
 */
using System.Numerics;

namespace DeadCount.Engine.Navigation;

/// <summary>Walks every cell a straight line on the ground plane passes through (corners count both sides).</summary>
internal static class GridLine
{
    public static bool Clear(NavigationGrid grid, Vector3 from, Vector3 to)
    {
        var size = grid.CellSize;
        var ax = (from.X - grid.Area.Min.X) / size;
        var az = (from.Z - grid.Area.Min.Z) / size;
        var bx = (to.X - grid.Area.Min.X) / size;
        var bz = (to.Z - grid.Area.Min.Z) / size;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var endX = (int)MathF.Floor(bx);
        var endZ = (int)MathF.Floor(bz);
        if (!grid.IsWalkable(x, z)) return false;
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX == 0 ? float.MaxValue : MathF.Abs(1f / dx);
        var deltaZ = stepZ == 0 ? float.MaxValue : MathF.Abs(1f / dz);
        // Both tMax values are fractions of the whole line at which the next border is met. From
        // ax 2.25 with dx 2, deltaX is 0.5 and the border at 3 is met at 0.375.
        var tMaxX = stepX == 0 ? float.MaxValue : (stepX > 0 ? x + 1 - ax : ax - x) * deltaX;
        var tMaxZ = stepZ == 0 ? float.MaxValue : (stepZ > 0 ? z + 1 - az : az - z) * deltaZ;
        // Bounds the loop in case rounding carries the walk past the end cell.
        var guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // Through a corner: both side cells must be open, or the line would graze a blocked one.
                if (!grid.IsWalkable(x + stepX, z) || !grid.IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += deltaX;
                tMaxZ += deltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += deltaX; }
            else { z += stepZ; tMaxZ += deltaZ; }
            if (!grid.IsWalkable(x, z)) return false;
        }
        return true;
    }
}
