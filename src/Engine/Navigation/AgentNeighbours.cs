using System.Numerics;

namespace DeadCount.Engine.Navigation;

/// <summary>A spatial hash of agent positions on the ground plane, rebuilt each frame into reused arrays.</summary>
internal sealed class AgentNeighbours
{
    private const float CellSize = 2f;
    private int[] _buckets = new int[64];
    private int[] _next = new int[32];
    private Vector3[] _positions = [];
    private int _mask = 63;

    public void Build(Vector3[] positions, int count)
    {
        _positions = positions;
        var size = 64;
        while (size < count * 2) size *= 2;
        if (_buckets.Length != size) _buckets = new int[size];
        _mask = size - 1;
        Array.Fill(_buckets, -1);
        if (_next.Length < count) _next = new int[Math.Max(count, _next.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var b = Bucket(Cell(positions[i].X), Cell(positions[i].Z));
            _next[i] = _buckets[b];
            _buckets[b] = i;
        }
    }

    /// <summary>Adds the indices of agents within range of the point (the agent itself included) to results.</summary>
    public void Query(Vector3 p, float range, List<int> results)
    {
        results.Clear();
        var cx0 = Cell(p.X - range);
        var cx1 = Cell(p.X + range);
        var cz0 = Cell(p.Z - range);
        var cz1 = Cell(p.Z + range);
        var r2 = range * range;
        for (var cz = cz0; cz <= cz1; cz++)
            for (var cx = cx0; cx <= cx1; cx++)
                for (var i = _buckets[Bucket(cx, cz)]; i >= 0; i = _next[i])
                {
                    var q = _positions[i];
                    // Different cells can share a bucket; the distance check sorts them out, but not twice.
                    if (Cell(q.X) != cx || Cell(q.Z) != cz) continue;
                    var dx = q.X - p.X;
                    var dz = q.Z - p.Z;
                    if (dx * dx + dz * dz <= r2) results.Add(i);
                }
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) & (uint)_mask);
}
