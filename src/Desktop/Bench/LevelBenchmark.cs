using System.Diagnostics;
using System.Globalization;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Game;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Bench;

/// <summary>
/// --bench-levels: for each environment, its level with the most zombies played by the bot in the window.
/// First the level's opening stretch (--bench-first-seconds, 60 by default) from a cold renderer, for
/// hitches; then, on a fresh load, alternating rounds of an empty window, the level drawn naively (one draw
/// per renderer, culled and lit alike) and drawn by our renderer. One line per environment; --bench-only
/// NAME measures one.
/// </summary>
public static class LevelBenchmark
{
    private const double AllowedBytesPerFrame = 16;
    private const double FrameSeconds = 1.0 / 60.0;
    private static readonly string[] Environments = ["town", "farm", "yard"];

    public static int Run(Settings settings)
    {
        var log = new Log(toConsole: false);
        var display = SettingsFile.InMemory(log, settings).Settings.Display;
        if (!GameWindow.Open(display, log, vsync: false)) return 1;
        try
        {
            var rounds = settings.Get(GameFlags.BenchRounds);
            var frames = settings.Get(GameFlags.BenchFrames);
            var first = settings.Get(GameFlags.BenchFirstSeconds);
            Console.WriteLine($"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {rounds} rounds of {frames} frames, first {first} s for hitches, load {Load()}");
            var only = settings.Get(GameFlags.BenchOnly);
            var ok = true;
            for (var e = 0; e < Environments.Length; e++)
            {
                if (only is not null && only != Environments[e]) continue;
                var level = Busiest(e + 1);
                using var frame = new FrameDrawer();
                frame.Follow(display);
                if (first > 0) ok &= Opening(settings, log, frame, Environments[e], level, (int)(first / FrameSeconds));
                ok &= Compare(settings, log, frame, Environments[e], level, rounds, frames);
            }
            return ok ? 0 : 3;
        }
        finally
        {
            GameWindow.Close();
        }
    }

    private static int Busiest(int environment) =>
        LevelLayouts.All.Where(l => l.Environment == environment).MaxBy(l => l.Zombies.Length)!.Level;

    /// <summary>
    /// The level's first stretch on a renderer that has drawn nothing of it yet: no frame may be a hitch. The
    /// first frame, which finishes the load (the scene's meshes and textures are built as it arrives), is
    /// reported apart.
    /// </summary>
    private static bool Opening(Settings settings, Log log, FrameDrawer frame, string name, int level, int count)
    {
        using var play = new BenchLevel(settings, log, level);
        var times = new FrameTimes(count);
        var passes = new PassTimes();
        var clock = Stopwatch.StartNew();
        play.Frame(frame, passes);
        var load = clock.Elapsed.TotalMilliseconds;
        int worstAt = 0;
        for (var i = 1; i < count; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            play.Frame(frame, passes);
            var ms = clock.Elapsed.TotalMilliseconds - start;
            if (ms > times.Max) worstAt = i;
            times.Add(ms);
        }
        var p99 = times.Percentile(0.99);
        var ok = p99 < 25 && times.Max <= 50;
        Console.WriteLine(FormattableString.Invariant(
            $"{name} (level {level}) first {count * FrameSeconds:0} s: p99 {p99:0.0} ms, worst {times.Max:0.0} ms (frame {worstAt}), first frame of the level {load:0} ms, {times.Count} frames ({(ok ? "no hitches" : "HITCHES: p99 must stay under 25 ms, no frame over 50 ms")})"));
        return ok;
    }

    private static bool Compare(Settings settings, Log log, FrameDrawer frame, string name, int level, int rounds, int frames)
    {
        using var play = new BenchLevel(settings, log, level);
        var passes = new PassTimes();
        var ignored = new PassTimes();
        frame.Scene.NaiveCulls = true;
        // The bot reads the briefing and starts out; the renderer meets what the level shows.
        for (var i = 0; i < 180; i++) play.Frame(frame, ignored);
        var ours = new FrameTimes(rounds * frames);
        var oursFps = new List<double>();
        var naiveFps = new List<double>();
        var emptyMs = new List<double>();
        long bytes = 0;
        TimeSpan cpu = TimeSpan.Zero, emptyCpu = TimeSpan.Zero;
        var process = Process.GetCurrentProcess();
        int calls = 0, triangles = 0, naiveCalls = 0;
        Action drawOurs = () => play.Frame(frame, passes);
        for (var round = 0; round < rounds; round++)
        {
            process.Refresh();
            var emptyBefore = process.TotalProcessorTime;
            emptyMs.Add(Round(frames, null, () => Empty()));
            process.Refresh();
            emptyCpu += process.TotalProcessorTime - emptyBefore;
            frame.Scene.Naive = true;
            naiveFps.Add(1000.0 / Round(frames, null, () => play.Frame(frame, ignored)));
            naiveCalls = frame.Scene.DrawCalls;
            frame.Scene.Naive = false;
            play.Frame(frame, ignored);
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            // Only the frames are counted: reading the processor time allocates, and so would a new lambda.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var ms = Round(frames, ours, drawOurs);
            var after = GC.GetAllocatedBytesForCurrentThread();
            process.Refresh();
            cpu += process.TotalProcessorTime - cpuBefore;
            oursFps.Add(1000.0 / ms);
            // The first round still meets new texts and effects; steady state is what follows.
            if (round > 0 || rounds == 1) bytes += after - before;
            calls = frame.Scene.DrawCalls;
            triangles = frame.Scene.Triangles;
        }
        // A picture of each environment as measured, fight and all.
        if (settings.Get(GameFlags.BenchShots) is { } shots)
            for (var i = 0; i < 4; i++) play.Frame(frame, ignored, Path.Combine(shots, $"{name}-{i}.png"));
        var fps = Median(oursFps);
        var perFrame = bytes / (double)(Math.Max(1, rounds - 1) * frames);
        var ok = perFrame <= AllowedBytesPerFrame;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {fps:0.0} fps, median {ours.Percentile(0.5):0.0} ms, p99 {ours.Percentile(0.99):0.0} ms, empty window {Median(emptyMs):0.0} ms ({emptyCpu.TotalMilliseconds / (rounds * frames):0} core-ms), " +
            $"ours/naive {Median(oursFps.Zip(naiveFps, (o, n) => o / n).ToList()):0.00} (naive {Median(naiveFps):0.0} fps, {naiveCalls} calls), " +
            $"{calls} draw calls, {triangles / 1000.0:0.0}k triangles, {cpu.TotalMilliseconds / (rounds * frames):0} core-ms/frame, {perFrame:0} B/frame{(ok ? "" : " (ALLOCATES: at most 16 B/frame)")}, level {level}; {passes.Describe()}"));
        return ok;
    }

    /// <summary>Draws a round of frames; the mean frame time in milliseconds.</summary>
    private static double Round(int frames, FrameTimes? record, Action frame)
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        for (var i = 0; i < frames; i++)
        {
            frame();
            var now = clock.Elapsed.TotalMilliseconds;
            record?.Add(now - last);
            last = now;
        }
        return last / frames;
    }

    private static void Empty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string Load()
    {
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ') : [];
        return load.Length >= 3 ? string.Join(" ", load[..3]) : "unknown";
    }
}
