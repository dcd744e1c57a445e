using System.Numerics;

namespace DeadCount.Engine.Physics;

/// <summary>
/// The live colliders and the queries over them: ray casts, overlaps and the trigger zones' entry events.
/// Static colliders sit in a tree that is rebuilt when they are added, removed or moved (a move is noticed at
/// the end of the frame). Moving colliders are hashed into ground columns by where they are at the first
/// query of each frame; ones added since are checked directly. Hits are always tested against the shapes as
/// they are now, but something teleported after a query in the same frame is only found in its new place after
/// SyncTransforms or in the next frame. Queries allocate nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _static = new();
    private readonly List<Collider> _dynamic = new();
    private readonly List<Collider> _triggers = new();
    private readonly StaticTree _tree = new();
    private readonly DynamicGrid _grid = new();
    private readonly List<Collider> _pending = new();
    private bool _gridStale = true;
    private readonly TriggerStep _triggerStep = new();
    // Query results, sized for a crowd around the player, so a query near more colliders than before adds nothing to the heap.
    private readonly List<Collider> _scratch = new(256);
    internal readonly List<Collider> MoverCandidates = new(256);
    private bool _treeDirty;

    public int ColliderCount => _static.Count + _dynamic.Count;

    /// <summary>
    /// The nearest collider on the layers of the mask that the ray enters within maxDistance. A ray that starts
    /// inside a shape does not hit that shape. Trigger zones only count when asked for.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!TryNormalize(direction, maxDistance, out var dir)) return false;
        var best = new RaycastHit { Distance = maxDistance };
        var found = Tree.Raycast(origin, dir, layerMask, hitTriggers, ref best, null);
        found |= RaycastDynamic(origin, dir, layerMask, hitTriggers, ref best, null);
        if (found) hit = best;
        return found;
    }

    /// <summary>Every collider the ray enters within maxDistance, nearest first, written into results (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool hitTriggers = false)
    {
        results.Clear();
        if (!TryNormalize(direction, maxDistance, out var dir)) return 0;
        var best = new RaycastHit { Distance = maxDistance };
        Tree.Raycast(origin, dir, layerMask, hitTriggers, ref best, results);
        best.Distance = maxDistance;
        RaycastDynamic(origin, dir, layerMask, hitTriggers, ref best, results);
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>The colliders on the mask's layers that touch the sphere, written into results (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        Gather(Bounds.FromCenter(center, new Vector3(radius * 2f)), layerMask, hitTriggers, _scratch);
        foreach (var c in _scratch)
            if (c.SegmentDistance(center, center, out _) <= radius) results.Add(c);
        return results.Count;
    }

    /// <summary>Whether a capsule around segment bottom-top touches any solid collider on the mask's layers.</summary>
    public bool CheckCapsule(Vector3 bottom, Vector3 top, float radius, int layerMask, bool hitTriggers = false)
    {
        var r = new Vector3(radius);
        Gather(new Bounds(Vector3.Min(bottom, top) - r, Vector3.Max(bottom, top) + r), layerMask, hitTriggers, _scratch);
        foreach (var c in _scratch)
            if (c.SegmentDistance(bottom, top, out _) <= radius) return true;
        return false;
    }

    /// <summary>Candidates whose boxes touch the box: the static tree's and the moving ones.</summary>
    internal void Gather(in Bounds box, int layerMask, bool hitTriggers, List<Collider> results)
    {
        results.Clear();
        Tree.Query(box, layerMask, hitTriggers, results);
        var grid = Grid;
        grid.Query(box, layerMask, hitTriggers, results);
        foreach (var c in _pending)
            if (c.QueryStamp != grid.Stamp && c.Matches(layerMask, hitTriggers) && c.WorldBounds.Intersects(box)) results.Add(c);
    }

    /// <summary>Takes in every moving collider where it is now; queries do this by themselves once a frame.</summary>
    public void SyncTransforms()
    {
        _grid.Sync(_dynamic);
        _pending.Clear();
        _gridStale = false;
    }

    /// <summary>All static colliders, for building the navigation grid.</summary>
    internal IReadOnlyList<Collider> StaticColliders => _static;

    internal void Register(Collider collider)
    {
        if (collider.World is not null) return;
        collider.World = this;
        collider.InStaticSet = collider.GameObject.IsStatic;
        var list = collider.InStaticSet ? _static : _dynamic;
        collider.Slot = list.Count;
        list.Add(collider);
        if (collider.InStaticSet) _treeDirty = true;
        else _pending.Add(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this) return;
        var list = collider.InStaticSet ? _static : _dynamic;
        var last = list[^1];
        list[collider.Slot] = last;
        last.Slot = collider.Slot;
        list.RemoveAt(list.Count - 1);
        if (collider.InStaticSet) _treeDirty = true;
        else _pending.Remove(collider);
        if (collider.IsTrigger)
        {
            _triggers.Remove(collider);
            collider.Inside?.Clear();
        }
        foreach (var zone in _triggers) zone.Inside?.Remove(collider);
        collider.World = null;
        collider.Slot = -1;
    }

    /// <summary>Once per frame after the updates: notices moved static colliders, then reports trigger entries.</summary>
    internal void Step()
    {
        if (!_treeDirty)
            foreach (var c in _static)
                if (c.WorldBounds != c.TreeBounds) { _treeDirty = true; break; }
        if (_triggers.Count > 0)
        {
            SyncTransforms();
            _triggerStep.Run(_triggers, _grid, Tree);
        }
        _gridStale = true;
    }

    private DynamicGrid Grid
    {
        get
        {
            if (_gridStale) SyncTransforms();
            return _grid;
        }
    }

    private StaticTree Tree
    {
        get
        {
            if (_treeDirty) { _tree.Build(_static); _treeDirty = false; }
            return _tree;
        }
    }

    private bool RaycastDynamic(Vector3 origin, Vector3 dir, int layerMask, bool hitTriggers, ref RaycastHit best, List<RaycastHit>? all)
    {
        var grid = Grid;
        var maxDistance = best.Distance;
        var found = grid.Raycast(origin, dir, maxDistance, layerMask, hitTriggers, ref best, all);
        foreach (var c in _pending)
        {
            if (c.QueryStamp == grid.Stamp || !c.Matches(layerMask, hitTriggers)) continue;
            if (!c.RaycastShape(origin, dir, out var t, out var n) || t > (all is null ? best.Distance : maxDistance)) continue;
            var hit = new RaycastHit { Collider = c, Point = origin + dir * t, Normal = n, Distance = t };
            if (all is not null) all.Add(hit);
            else best = hit;
            found = true;
        }
        return found;
    }

    private static bool TryNormalize(Vector3 direction, float maxDistance, out Vector3 dir)
    {
        var len = direction.Length();
        dir = len > ShapeMath.Epsilon && float.IsFinite(len) ? direction / len : default;
        return len > ShapeMath.Epsilon && float.IsFinite(len) && maxDistance > 0f;
    }
}
