namespace DeadCount.Desktop.Bench;

/// <summary>Frame times in milliseconds, kept in a buffer sized up front so recording a frame allocates nothing.</summary>
public sealed class FrameTimes(int capacity)
{
    private readonly double[] _ms = new double[capacity];

    public int Count { get; private set; }

    public double Total { get; private set; }

    public double Max { get; private set; }

    public void Add(double ms)
    {
        Total += ms;
        Max = Math.Max(Max, ms);
        if (Count < _ms.Length) _ms[Count++] = ms;
    }

    /// <summary>The time below which a share of the frames fall (0.5 the median, 0.99 the 99th percentile).</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        var sorted = _ms.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * Count) - 1, 0, Count - 1)];
    }
}
