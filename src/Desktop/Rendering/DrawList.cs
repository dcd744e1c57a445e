using System.Numerics;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Rendering;

/// <summary>A reusable list of meshes to draw, sortable by distance from the camera or by look, without allocating.</summary>
public sealed class DrawList
{
    private Entry[] _entries = new Entry[256];
    private Entry[] _sorted = new Entry[256];
    private float[] _distances = new float[256];
    private SortKey[] _groups = new SortKey[256];
    private int[] _order = new int[256];
    private float[] _nearest = new float[64];
    private Vector3 _eye;

    public int Count { get; private set; }

    public ref readonly Entry this[int index] => ref _entries[index];

    public void Clear(Vector3 eye)
    {
        Count = 0;
        _eye = eye;
    }

    public void Add(in Entry entry)
    {
        if (Count == _entries.Length) Grow();
        _entries[Count++] = entry;
    }

    /// <summary>Farthest from the camera first, as blending wants.</summary>
    public void SortFarFirst()
    {
        for (var i = 0; i < Count; i++)
        {
            _distances[i] = -Vector3.DistanceSquared(_entries[i].World.Translation, _eye);
            _order[i] = i;
        }
        KeySort.Sort(_distances.AsSpan(0, Count), _order.AsSpan(0, Count));
        Apply();
    }

    /// <summary>
    /// Brings entries with the same group number together, as instanced drawing wants, the group with the
    /// nearest entry first, so near surfaces hide what lies behind them before it is shaded;
    /// <see cref="GroupAt"/> then reads each entry's number.
    /// </summary>
    public void SortByGroup(Func<Entry, int> group)
    {
        for (var i = 0; i < Count; i++)
        {
            var g = group(_entries[i]);
            if (g >= _nearest.Length) Array.Resize(ref _nearest, Math.Max(g + 1, _nearest.Length * 2));
            _nearest[g] = float.MaxValue;
            _groups[i] = new SortKey(0f, g);
        }
        for (var i = 0; i < Count; i++)
        {
            var g = (int)_groups[i].Secondary;
            _nearest[g] = MathF.Min(_nearest[g], Vector3.DistanceSquared(_entries[i].World.Translation, _eye));
        }
        for (var i = 0; i < Count; i++)
        {
            _groups[i] = _groups[i] with { Primary = _nearest[(int)_groups[i].Secondary] };
            _order[i] = i;
        }
        KeySort.Sort(_groups.AsSpan(0, Count), _order.AsSpan(0, Count));
        Apply();
    }

    /// <summary>The group number of an entry after <see cref="SortByGroup"/> (the keys were sorted along with the entries).</summary>
    public int GroupAt(int index) => (int)_groups[index].Secondary;

    private void Apply()
    {
        for (var i = 0; i < Count; i++) _sorted[i] = _entries[_order[i]];
        (_entries, _sorted) = (_sorted, _entries);
    }

    private void Grow()
    {
        var size = _entries.Length * 2;
        Array.Resize(ref _entries, size);
        Array.Resize(ref _sorted, size);
        Array.Resize(ref _distances, size);
        Array.Resize(ref _groups, size);
        Array.Resize(ref _order, size);
    }

    /// <param name="Detail">Level of detail for curved shapes (see <see cref="Rendering.Detail"/>).</param>
    /// <param name="Radius">Bounding radius in world units.</param>
    public readonly record struct Entry(Mesh Mesh, Material Material, Matrix4x4 World, bool Sprite, int Detail, float Radius);
}
