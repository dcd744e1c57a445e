using System.Diagnostics;

namespace DeadCount.Desktop.Bench;

/// <summary>
/// Where a frame's time goes, summed over the frames of a run: each pass is timed between marks, both by the
/// clock and by the processor time of all the process's threads (the rasteriser's included), which a loaded
/// machine changes far less than the clock.
/// </summary>
public sealed class PassTimes
{
    public const int Update = 0, View = 1, Edges = 2, Interface = 3, Present = 4;
    private static readonly string[] Names = ["update", "3D", "edges", "interface", "present"];

    private readonly long[] _ticks = new long[Names.Length];
    private readonly long[] _cpuTicks = new long[Names.Length];
    private long _mark, _cpuMark;
    private int _frames;

    public void Begin()
    {
        _mark = Stopwatch.GetTimestamp();
        _cpuMark = ProcessorTicks();
    }

    /// <summary>Ends a pass: the time since the last mark goes to it.</summary>
    public void End(int pass)
    {
        var now = Stopwatch.GetTimestamp();
        var cpu = ProcessorTicks();
        _ticks[pass] += now - _mark;
        _cpuTicks[pass] += cpu - _cpuMark;
        _mark = now;
        _cpuMark = cpu;
    }

    public void FrameDone() => _frames++;

    /// <summary>Processor time of every thread of the process, in TimeSpan ticks; reading it allocates nothing.</summary>
    public static long ProcessorTicks() => Environment.CpuUsage.TotalTime.Ticks;

    public static double CoreMs(long processorTicks) => processorTicks / (double)TimeSpan.TicksPerMillisecond;

    public double CoreMsPerFrame(int pass) => CoreMs(_cpuTicks[pass]) / Math.Max(1, _frames);

    /// <summary>Each pass as core-ms per frame with its clock time after it, e.g. "3D 30.1 (7.3 ms)".</summary>
    public string Describe()
    {
        var frames = Math.Max(1, _frames);
        var parts = new string[Names.Length];
        for (var i = 0; i < Names.Length; i++)
            parts[i] = FormattableString.Invariant($"{Names[i]} {CoreMs(_cpuTicks[i]) / frames:0.0} ({_ticks[i] * 1000.0 / Stopwatch.Frequency / frames:0.0} ms)");
        return "core-ms per pass, in frames that wait after each: " + string.Join(", ", parts);
    }
}
