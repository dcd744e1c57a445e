using System.Numerics;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Rendering;

/// <summary>A reusable list of meshes to draw, sortable by distance from the camera without allocating.</summary>
public sealed class DrawList
{
    private Entry[] _entries = new Entry[256];
    private Entry[] _sorted = new Entry[256];
    private float[] _keys = new float[256];
    private int[] _order = new int[256];
    private Vector3 _eye;

    public int Count { get; private set; }

    public ref readonly Entry this[int index] => ref _entries[index];

    public void Clear(Vector3 eye)
    {
        Count = 0;
        _eye = eye;
    }

    public void Add(Mesh mesh, Material material, in Matrix4x4 world, bool sprite)
    {
        if (Count == _entries.Length) Grow();
        _entries[Count++] = new Entry(mesh, material, world, sprite);
    }

    public void SortNearFirst() => Sort(1f);

    public void SortFarFirst() => Sort(-1f);

    private void Sort(float sign)
    {
        for (var i = 0; i < Count; i++)
        {
            _keys[i] = sign * Vector3.DistanceSquared(_entries[i].World.Translation, _eye);
            _order[i] = i;
        }
        _keys.AsSpan(0, Count).Sort(_order.AsSpan(0, Count));
        for (var i = 0; i < Count; i++) _sorted[i] = _entries[_order[i]];
        (_entries, _sorted) = (_sorted, _entries);
    }

    private void Grow()
    {
        var size = _entries.Length * 2;
        Array.Resize(ref _entries, size);
        Array.Resize(ref _sorted, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
    }

    public readonly record struct Entry(Mesh Mesh, Material Material, Matrix4x4 World, bool Sprite);
}
