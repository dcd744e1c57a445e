/*
 * Sync rebuilds the tables from the list it is given, and Raycast and Query read them until the
 * next Sync. Each bucket heads a linked chain held in parallel arrays, with one entry per collider
 * and column, so one query can meet the same collider several times. To look at it once, a query
 * over a filled grid takes a new stamp and marks the colliders with it, which means queries write
 * to the colliders and cannot run side by side. Columns come from the boxes of the last Sync,
 * while Raycast tests the shapes as they are now.
 */
using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>
/// Moving colliders hashed into 2 m columns on the ground plane by their boxes at the last sync. Queries walk
/// only the columns they cross and test the live shapes there, so hundreds of bodies cost a few lookups.
/// A collider that spans too many columns sits in a list checked every time.
/// </summary>
internal sealed class DynamicGrid
{
    private const float CellSize = 2f;
    /// <summary>
    /// A box over exactly 64 columns is still hashed: 14 m by 14 m from the origin covers columns 0
    /// to 7 both ways. At 16 m by 16 m it covers 81 and goes to _always.
    /// </summary>
    private const int MaxCellsPerCollider = 64;
    private const long MaxCellsPerQuery = 4096;

    private Collider[] _items = new Collider[64];
    private Bounds[] _bounds = new Bounds[64];
    private int _count;
    private int[] _buckets = new int[128];
    private int[] _entryItem = new int[128];
    /// <summary>
    /// The full column key of each entry, compared on lookup because different columns can share a
    /// bucket.
    /// </summary>
    private long[] _entryCell = new long[128];
    private int[] _entryNext = new int[128];
    private int _entries;
    private readonly List<int> _always = new();
    /// <summary>
    /// Union of the boxes at the last sync, which rays are clipped to; it means nothing while
    /// _count is 0.
    /// </summary>
    private Bounds _all;
    private int _stamp;

    /// <summary>The mark that queries leave on the colliders they have looked at.</summary>
    public int Stamp => _stamp;

    public void Sync(List<Collider> colliders)
    {
        _count = colliders.Count;
        if (_items.Length < _count)
        {
            _items = new Collider[Math.Max(_count, _items.Length * 2)];
            _bounds = new Bounds[_items.Length];
        }
        // A power of two, because Bucket masks with the length minus one, and at least twice the
        // collider count: 100 colliders give 256 buckets.
        var bucketCount = 128;
        while (bucketCount < _count * 2) bucketCount *= 2;
        if (_buckets.Length != bucketCount) _buckets = new int[bucketCount];
        // Minus one ends a chain, since 0 is a real entry index.
        Array.Fill(_buckets, -1);
        _entries = 0;
        _always.Clear();
        for (var i = 0; i < _count; i++)
        {
            var c = colliders[i];
            var b = c.WorldBounds;
            _items[i] = c;
            _bounds[i] = b;
            _all = i == 0 ? b : _all.Encapsulate(b);
            Cells(b, out var x0, out var x1, out var z0, out var z1);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider) { _always.Add(i); continue; }
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++) Insert(i, x, z);
        }
        // Drops references left from a longer earlier list, so removed colliders are not kept
        // alive.
        Array.Clear(_items, _count, _items.Length - _count);
    }

    /// <summary>Nearest hit closer than best.Distance; also every hit within maxDistance when all is given.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, int mask, bool triggers, ref RaycastHit best, List<RaycastHit>? all)
    {
        if (_count == 0) return false;
        NextStamp();
        var found = false;
        // These are in no bucket, so the walk would miss them. Testing them first also lets a near
        // hit shorten the walk.
        foreach (var i in _always) found |= Test(i, origin, dir, maxDistance, mask, triggers, ref best, all);
        if (!ClipToAll(origin, dir, maxDistance, out var t, out var tEnd)) return found;
        var start = origin + dir * t;
        var x = Cell(start.X);
        var z = Cell(start.Z);
        var stepX = dir.X > 0f ? 1 : dir.X < 0f ? -1 : 0;
        var stepZ = dir.Z > 0f ? 1 : dir.Z < 0f ? -1 : 0;
        // Distance along the ray to the next column border. With start.X 3, column 1 and dir.X 0.5
        // the border at 4 is 2 m further along the ray, and later borders follow every 4 m.
        var tNextX = stepX == 0 ? float.MaxValue : t + ((stepX > 0 ? (x + 1) * CellSize : x * CellSize) - start.X) / dir.X;
        var tNextZ = stepZ == 0 ? float.MaxValue : t + ((stepZ > 0 ? (z + 1) * CellSize : z * CellSize) - start.Z) / dir.Z;
        var tDeltaX = stepX == 0 ? float.MaxValue : CellSize / MathF.Abs(dir.X);
        var tDeltaZ = stepZ == 0 ? float.MaxValue : CellSize / MathF.Abs(dir.Z);
        // A hit found through one column may lie beyond it, so the nearest-hit walk goes on until
        // the next column begins past best.Distance. With a list it runs to the end of the clipped
        // ray.
        while (t <= tEnd && (all is not null || t <= best.Distance))
        {
            var cell = Key(x, z);
            for (var e = _buckets[Bucket(cell)]; e >= 0; e = _entryNext[e])
                if (_entryCell[e] == cell) found |= Test(_entryItem[e], origin, dir, maxDistance, mask, triggers, ref best, all);
            if (tNextX < tNextZ) { t = tNextX; tNextX += tDeltaX; x += stepX; }
            else { t = tNextZ; tNextZ += tDeltaZ; z += stepZ; }
            if (stepX == 0 && stepZ == 0) break;
        }
        return found;
    }

    /// <summary>Adds the colliders whose boxes (at the last sync) touch the given box.</summary>
    public void Query(in Bounds box, int mask, bool triggers, List<Collider> results)
    {
        if (_count == 0) return;
        NextStamp();
        Cells(box, out var x0, out var x1, out var z0, out var z1);
        // For a box this wide a scan of the colliders, those in _always included, replaces the
        // walk over columns. The product is taken in long because it can exceed int.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerQuery)
        {
            for (var i = 0; i < _count; i++) Collect(i, box, mask, triggers, results);
            return;
        }
        foreach (var i in _always) Collect(i, box, mask, triggers, results);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var cell = Key(x, z);
                for (var e = _buckets[Bucket(cell)]; e >= 0; e = _entryNext[e])
                    if (_entryCell[e] == cell) Collect(_entryItem[e], box, mask, triggers, results);
            }
    }

    private bool Test(int i, Vector3 origin, Vector3 dir, float maxDistance, int mask, bool triggers, ref RaycastHit best, List<RaycastHit>? all)
    {
        var c = _items[i];
        if (c.QueryStamp == _stamp) return false;
        // Marked before the filters, so a collider that fails them is not looked at again through
        // another column.
        c.QueryStamp = _stamp;
        // World is null once a collider is unregistered, but its entries stay here until the next
        // Sync.
        if (c.World is null || !c.Matches(mask, triggers)) return false;
        // Without a list best.Distance shrinks with each hit and a tie replaces the earlier one;
        // with a list best is left alone.
        if (!c.RaycastShape(origin, dir, out var t, out var n) || t > (all is null ? best.Distance : maxDistance)) return false;
        var hit = new RaycastHit { Collider = c, Point = origin + dir * t, Normal = n, Distance = t };
        if (all is not null) { all.Add(hit); return true; }
        best = hit;
        return true;
    }

    private void Collect(int i, in Bounds box, int mask, bool triggers, List<Collider> results)
    {
        var c = _items[i];
        if (c.QueryStamp == _stamp) return;
        c.QueryStamp = _stamp;
        if (c.World is not null && c.Matches(mask, triggers) && _bounds[i].Intersects(box)) results.Add(c);
    }

    private bool ClipToAll(Vector3 origin, Vector3 dir, float maxDistance, out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        for (var a = 0; a < 3; a++)
        {
            var o = origin[a];
            var d = dir[a];
            // The margin keeps a ray that runs along a face of the union from being lost to
            // rounding.
            var min = _all.Min[a] - 0.01f;
            var max = _all.Max[a] + 0.01f;
            if (MathF.Abs(d) < 1e-9f) { if (o < min || o > max) return false; continue; }
            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
        }
        return enter <= exit;
    }

    private void Insert(int item, int x, int z)
    {
        if (_entries == _entryItem.Length)
        {
            Array.Resize(ref _entryItem, _entries * 2);
            Array.Resize(ref _entryCell, _entries * 2);
            Array.Resize(ref _entryNext, _entries * 2);
        }
        var cell = Key(x, z);
        var b = Bucket(cell);
        _entryItem[_entries] = item;
        _entryCell[_entries] = cell;
        // The new entry becomes the head of the chain and points to the old head, or to -1 in an
        // empty bucket.
        _entryNext[_entries] = _buckets[b];
        _buckets[b] = _entries++;
    }

    private void NextStamp()
    {
        // The counter restarts at 1 before it can overflow, and the marks of the grid's colliders
        // go to 0 so that none of them equals a coming stamp.
        if (++_stamp != int.MaxValue) return;
        _stamp = 1;
        for (var i = 0; i < _count; i++) _items[i].QueryStamp = 0;
    }

    private static void Cells(in Bounds b, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = Cell(b.Min.X);
        x1 = Cell(b.Max.X);
        z0 = Cell(b.Min.Z);
        z1 = Cell(b.Max.Z);
    }

    /// <summary>
    /// Floor rather than truncation keeps columns equally wide across zero: -0.5 falls in column -1
    /// and 0.5 in column 0. The clamp keeps the cast and the column differences within int.
    /// </summary>
    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1e8f, 1e8f);

    /// <summary>
    /// The cast to uint stops a negative z from spreading its sign bits over x.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private int Bucket(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 40) & (_buckets.Length - 1);
}
