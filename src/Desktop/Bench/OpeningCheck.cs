using System.Diagnostics;
using System.Globalization;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game;

namespace DeadCount.Desktop.Bench;

/// <summary>
/// A level's opening stretch on a renderer that has drawn nothing of it yet, by game time: each frame steps
/// the game by the last frame's time, as the window does, so a slow machine plays the same minute rather
/// than more of it. No frame may be a hitch: none over twice the median, the 99th percentile under one and a
/// half times it. The first frame, which finishes the load (the scene's meshes and textures are built as it
/// arrives), is reported apart.
/// </summary>
public static class OpeningCheck
{
    private const double WorstShare = 2.0, P99Share = 1.5;

    public static bool Run(Settings settings, Log log, FrameDrawer frame, string name, int level, double seconds)
    {
        using var play = new BenchLevel(settings, log, level);
        // Sized for a thousand frames a second, so recording never allocates.
        var times = new FrameTimes((int)(seconds * 1000) + 1);
        var clock = Stopwatch.StartNew();
        play.Frame(frame, null);
        var load = clock.Elapsed.TotalMilliseconds;
        var step = (float)Math.Min(load / 1000, WindowHost.MaxFrameSeconds);
        var played = 0.0;
        var worstAt = 0.0;
        var cpuBefore = PassTimes.ProcessorTicks();
        while (played < seconds)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            play.Frame(frame, null, step);
            played += step;
            var ms = clock.Elapsed.TotalMilliseconds - start;
            if (ms > times.Max) worstAt = played;
            times.Add(ms);
            step = (float)Math.Min(ms / 1000, WindowHost.MaxFrameSeconds);
        }
        var coreMs = PassTimes.CoreMs(PassTimes.ProcessorTicks() - cpuBefore) / times.Count;
        var median = times.Percentile(0.5);
        var p99 = times.Percentile(0.99);
        var ok = times.Max <= WorstShare * median && p99 < P99Share * median;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name} (level {level}) first {seconds:0} s of play: {coreMs:0} core-ms, median {median:0.0} ms, p99 {p99:0.0} ms ({p99 / median:0.00}×), worst {times.Max:0.0} ms ({times.Max / median:0.00}×, at {worstAt:0.0} s), " +
            $"first frame of the level {load:0} ms, {times.Count} frames, load {LevelBenchmark.Load()} ({(ok ? "no hitches" : "HITCHES: p99 must stay under 1.5× the median, no frame over 2×")})"));
        return ok;
    }
}
