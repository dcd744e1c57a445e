/*
 * Hands back the cheapest entry first from two parallel arrays, where the children of slot i sit
 * at 2i + 1 and 2i + 2. The key of a stored entry cannot be changed, so a cell may be present
 * several times and the caller must skip the stale copies.
 */
namespace DeadCount.Engine.Navigation;

/// <summary>A binary min-heap of grid cells keyed by cost; its arrays are kept between searches.</summary>
internal sealed class NodeHeap
{
    private int[] _nodes = new int[256];
    private float[] _keys = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        if (Count == _nodes.Length)
        {
            Array.Resize(ref _nodes, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _nodes[i] = _nodes[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _nodes[i] = node;
        _keys[i] = key;
    }

    /// <summary>
    /// Needs Count above 0. The last entry is lifted out and smaller children move up until it fits
    /// the gap.
    /// </summary>
    public int Pop(out float key)
    {
        var top = _nodes[0];
        key = _keys[0];
        var lastNode = _nodes[--Count];
        var lastKey = _keys[Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= lastKey) break;
            _nodes[i] = _nodes[child];
            _keys[i] = _keys[child];
            i = child;
        }
        // After the only entry is popped there is nothing left to put back.
        if (Count > 0)
        {
            _nodes[i] = lastNode;
            _keys[i] = lastKey;
        }
        return top;
    }
}
