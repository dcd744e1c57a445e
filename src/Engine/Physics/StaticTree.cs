/*
 * Build sorts the colliders into a binary tree by halving them along the axis where their centres
 * spread widest, then lays them out so that each leaf is one run in _items. Raycast and Query walk
 * it with a small stack, skipping each node whose box they miss. The boxes are those of the last
 * Build, while layer filters and ray shapes are read live, so the owner must rebuild after a
 * collider is added, removed or moved. PhysicsWorld does this lazily, before the next query that
 * needs the tree.
 */
using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>
/// A bounding-volume tree over the static colliders, so a ray or box query visits a few dozen boxes instead
/// of the whole environment. Rebuilt as a whole when the static set changes; queries allocate nothing.
/// </summary>
internal sealed class StaticTree
{
    private const int LeafSize = 4;
    /// <summary>
    /// Sizes the query stacks. Each level leaves at most one more node waiting, and BuildNode stops
    /// splitting at depth 62, so at most 63 slots are used.
    /// </summary>
    private const int MaxDepth = 64;

    private Collider[] _items = [];
    private Bounds[] _itemBounds = [];
    /// <summary>
    /// Collider indices, permuted during Build so that each node owns one contiguous range.
    /// </summary>
    private int[] _order = [];
    private float[] _keys = [];
    private Node[] _nodes = [];
    private int _count;
    private int _nodeCount;

    private struct Node
    {
        public Bounds Box;
        public int Start;
        /// <summary>
        /// Zero marks an inner node; a leaf holds at least one collider.
        /// </summary>
        public int Count;
        /// <summary>
        /// Only meaningful on inner nodes. The left child needs no field, as it directly follows
        /// its parent.
        /// </summary>
        public int Right;
    }

    public int Count => _count;

    public void Build(List<Collider> colliders)
    {
        _count = colliders.Count;
        if (_items.Length < _count)
        {
            var size = Math.Max(_count, _items.Length * 2);
            _items = new Collider[size];
            _itemBounds = new Bounds[size];
            _order = new int[size];
            _keys = new float[size];
            // A binary tree whose leaves are never empty has at most 2n - 1 nodes, so the array
            // cannot run out during a build.
            _nodes = new Node[size * 2];
        }
        var bounds = new Bounds[_count];
        for (var i = 0; i < _count; i++)
        {
            var c = colliders[i];
            // Kept on the collider so that PhysicsWorld.Step can compare it with the current box
            // and notice a move.
            c.TreeBounds = c.WorldBounds;
            bounds[i] = c.TreeBounds;
            _order[i] = i;
        }
        _nodeCount = 0;
        if (_count > 0) BuildNode(bounds, 0, _count, 0);
        for (var i = 0; i < _count; i++)
        {
            // Copied into leaf order only now, because the recursion reads bounds by the
            // colliders' old indices.
            _items[i] = colliders[_order[i]];
            _itemBounds[i] = bounds[_order[i]];
        }
        // Releases colliders left over from a larger earlier set.
        Array.Clear(_items, _count, _items.Length - _count);
    }

    private int BuildNode(Bounds[] bounds, int start, int count, int depth)
    {
        // The slot is taken before the children are built, which puts the left child at index + 1.
        var index = _nodeCount++;
        var box = bounds[_order[start]];
        var centroids = new Bounds(box.Center, box.Center);
        for (var i = start + 1; i < start + count; i++)
        {
            var b = bounds[_order[i]];
            box = box.Encapsulate(b);
            centroids = centroids.Encapsulate(new Bounds(b.Center, b.Center));
        }
        _nodes[index].Box = box;
        if (count <= LeafSize || depth >= MaxDepth - 2)
        {
            _nodes[index].Start = start;
            _nodes[index].Count = count;
            return index;
        }
        var extent = centroids.Size;
        // Splitting by the spread of centres rather than by box size keeps one huge collider from
        // choosing the axis. Ties go to X, then Y.
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (var i = start; i < start + count; i++) _keys[i] = bounds[_order[i]].Center[axis];
        // Sorts the keys and moves the indices in _order along with them, within this node's range
        // only.
        Array.Sort(_keys, _order, start, count);
        // Splitting by count always makes progress, even when all centres coincide: 5 colliders
        // become 2 and 3.
        var half = count / 2;
        BuildNode(bounds, start, half, depth + 1);
        _nodes[index].Right = BuildNode(bounds, start + half, count - half, depth + 1);
        _nodes[index].Count = 0;
        return index;
    }

    /// <summary>Nearest hit closer than best.Distance; also every hit when all is given.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, int mask, bool triggers, ref RaycastHit best, List<RaycastHit>? all)
    {
        if (_count == 0) return false;
        var inv = new Vector3(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z));
        // Kept apart because best.Distance shrinks even when a list is filled, and the list needs
        // hits up to the first limit.
        var maxDistance = best.Distance;
        var found = false;
        Span<int> stack = stackalloc int[MaxDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var index = stack[--top];
            ref readonly var node = ref _nodes[index];
            var limit = all is null ? best.Distance : maxDistance;
            if (!RayBox(origin, inv, node.Box, limit)) continue;
            if (node.Count == 0)
            {
                // Pushed first, so the left child is visited first. That order is not by distance;
                // the shrinking limit is what prunes.
                stack[top++] = node.Right;
                stack[top++] = index + 1;
                continue;
            }
            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                var c = _items[i];
                if (!RayBox(origin, inv, _itemBounds[i], limit) || !c.Matches(mask, triggers)) continue;
                if (!c.RaycastShape(origin, dir, out var t, out var n) || t > limit) continue;
                var hit = new RaycastHit { Collider = c, Point = origin + dir * t, Normal = n, Distance = t };
                all?.Add(hit);
                // The limit was read before this leaf, so a later hit in it may be farther than
                // best and must be compared again.
                if (t <= best.Distance) { best = hit; found = true; }
            }
        }
        return found;
    }

    /// <summary>Adds the colliders whose boxes touch the given box.</summary>
    public void Query(in Bounds box, int mask, bool triggers, List<Collider> results)
    {
        if (_count == 0) return;
        Span<int> stack = stackalloc int[MaxDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var index = stack[--top];
            ref readonly var node = ref _nodes[index];
            if (!node.Box.Intersects(box)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Right;
                stack[top++] = index + 1;
                continue;
            }
            for (var i = node.Start; i < node.Start + node.Count; i++)
                if (_itemBounds[i].Intersects(box) && _items[i].Matches(mask, triggers)) results.Add(_items[i]);
        }
    }

    /// <summary>
    /// A large finite value replaces infinity, because a ray starting exactly on a face would give
    /// 0 times infinity, which is NaN. The sign is kept, and 0 times 1e30 stays 0.
    /// </summary>
    private static float Inverse(float v) => MathF.Abs(v) < 1e-12f ? MathF.CopySign(1e30f, v) : 1f / v;

    private static bool RayBox(Vector3 origin, Vector3 inv, in Bounds box, float maxDistance)
    {
        var t1 = (box.Min - origin) * inv;
        var t2 = (box.Max - origin) * inv;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // The 0 makes a start inside the box count as entering at once, and rejects boxes behind
        // the ray, whose exit is negative.
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }
}
