using System.Diagnostics;

namespace DeadCount.Desktop.Bench;

/// <summary>Where a frame's time goes, summed over the frames of a run: each pass is timed by the clock's ticks between marks.</summary>
public sealed class PassTimes
{
    public const int Update = 0, Scene = 1, Interface = 2, Raster = 3, Present = 4;
    private static readonly string[] Names = ["update", "3D", "interface", "raster wait", "present"];

    private readonly long[] _ticks = new long[Names.Length];
    private long _mark;
    private int _frames;

    public void Begin() => _mark = Stopwatch.GetTimestamp();

    /// <summary>Ends a pass: the time since the last mark goes to it.</summary>
    public void End(int pass)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[pass] += now - _mark;
        _mark = now;
    }

    public void FrameDone() => _frames++;

    public string Describe()
    {
        var parts = new string[Names.Length];
        for (var i = 0; i < Names.Length; i++)
            parts[i] = FormattableString.Invariant($"{Names[i]} {_ticks[i] * 1000.0 / Stopwatch.Frequency / Math.Max(1, _frames):0.0}");
        return string.Join(", ", parts) + " ms";
    }
}
