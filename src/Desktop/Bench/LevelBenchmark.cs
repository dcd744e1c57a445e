using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Platform;
using DeadCount.Game;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Bench;

/// <summary>
/// --bench-levels: for each environment, its level with the most zombies played by the bot in the window.
/// First the level's opening stretch (--bench-first-seconds of game time, 60 by default) from a cold renderer,
/// for hitches; then, on a fresh load, alternating rounds of an empty window, the level drawn naively (one
/// draw per renderer, culled and lit alike) and drawn by our renderer. One line per environment, headed by
/// the processor time a frame costs across all threads (core-ms), which a shared machine's load changes far
/// less than frames per second; --bench-only NAME measures one.
/// </summary>
public static class LevelBenchmark
{
    private const double AllowedBytesPerFrame = 16;
    private static readonly string[] Environments = ["town", "farm", "yard"];

    public static int Run(Settings settings)
    {
        var log = new Log(toConsole: false);
        // Measured at full size unless asked otherwise, whatever the renderer would be given by default.
        if (!settings.IsSet(GameFlags.RenderScale)) settings.With(GameFlags.RenderScale, 100);
        var display = SettingsFile.InMemory(log, settings).Settings.Display;
        if (!GameWindow.Open(display, log, vsync: false)) return 1;
        try
        {
            var rounds = settings.Get(GameFlags.BenchRounds);
            var frames = settings.Get(GameFlags.BenchFrames);
            var first = settings.Get(GameFlags.BenchFirstSeconds);
            Console.WriteLine($"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {rounds} rounds of {frames} frames, first {first} s for hitches, {Build()}, load {Load()}");
            var only = settings.Get(GameFlags.BenchOnly);
            var ok = true;
            for (var e = 0; e < Environments.Length; e++)
            {
                if (only is not null && only != Environments[e]) continue;
                var level = Busiest(e + 1);
                using var frame = new FrameDrawer();
                frame.Follow(display);
                if (first > 0) ok &= OpeningCheck.Run(settings, log, frame, Environments[e], level, first);
                ok &= Compare(settings, log, frame, Environments[e], level, rounds, frames);
            }
            return ok ? 0 : 3;
        }
        finally
        {
            GameWindow.Close();
        }
    }

    // A build that compiles code as it is first run shows the first use of each routine as a hitch that the
    // package, compiled ahead of time, never has.
    private static string Build() => RuntimeFeature.IsDynamicCodeSupported
        ? "compiled as it runs (the first-minute check counts the compiler's first-use pauses; the package is compiled ahead)"
        : "compiled ahead of time, as the package is";

    private static int Busiest(int environment) =>
        LevelLayouts.All.Where(l => l.Environment == environment).MaxBy(l => l.Zombies.Length)!.Level;

    private static bool Compare(Settings settings, Log log, FrameDrawer frame, string name, int level, int rounds, int frames)
    {
        using var play = new BenchLevel(settings, log, level);
        var passes = new PassTimes();
        var edgeFinders = new EdgeFinderComparison(frame);
        frame.Scene.NaiveCulls = true;
        // The bot reads the briefing and starts out; the renderer meets what the level shows.
        for (var i = 0; i < 180; i++) play.Frame(frame, null);
        var ours = new FrameTimes(rounds * frames);
        var oursFps = new List<double>();
        var naiveFps = new List<double>();
        var emptyMs = new List<double>();
        var bytesPerFrame = new List<double>();
        long cpu = 0, emptyCpu = 0;
        int calls = 0, triangles = 0, naiveCalls = 0;
        Action drawOurs = () => play.Frame(frame, null);
        Action drawByPass = () => play.Frame(frame, passes);
        for (var round = 0; round < rounds; round++)
        {
            var emptyBefore = PassTimes.ProcessorTicks();
            emptyMs.Add(Round(frames, null, () => Empty()));
            emptyCpu += PassTimes.ProcessorTicks() - emptyBefore;
            frame.Scene.Naive = true;
            naiveFps.Add(1000.0 / Round(frames, null, () => play.Frame(frame, null)));
            naiveCalls = frame.Scene.DrawCalls;
            frame.Scene.Naive = false;
            play.Frame(frame, null);
            var cpuBefore = PassTimes.ProcessorTicks();
            // Only the frames are counted: a new lambda would allocate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var ms = Round(frames, ours, drawOurs);
            var after = GC.GetAllocatedBytesForCurrentThread();
            cpu += PassTimes.ProcessorTicks() - cpuBefore;
            oursFps.Add(1000.0 / ms);
            // The first round still meets new texts and effects; steady state is what follows.
            if (round > 0 || rounds == 1) bytesPerFrame.Add((after - before) / (double)frames);
            calls = frame.Scene.DrawCalls;
            triangles = frame.Scene.Triangles;
            // Where the time goes, from frames that wait after each pass: those waits are not in the figures above.
            Round(frames, null, drawByPass);
            edgeFinders.MeasureRound(play, frames);
        }
        edgeFinders.Check(play);
        // A picture of each environment as measured, fight and all.
        if (settings.Get(GameFlags.BenchShots) is { } shots)
            for (var i = 0; i < 4; i++) play.Frame(frame, null, capture: Path.Combine(shots, $"{name}-{i}.png"));
        var fps = Median(oursFps);
        // Judged by the middle round: the runtime grows its own cache of type checks once in a while, at a
        // moment that moves from run to run, and that one-off is not what a frame of play costs.
        var perFrame = Median(bytesPerFrame);
        var ok = perFrame <= AllowedBytesPerFrame;
        var over = bytesPerFrame.Count(b => b > AllowedBytesPerFrame);
        var oneOff = ok && over > 0 ? $" (up to {bytesPerFrame.Max():0} in {over} of {bytesPerFrame.Count} rounds)" : "";
        var frameCount = rounds * frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {PassTimes.CoreMs(cpu) / frameCount:0} core-ms, {fps:0.0} fps, median {ours.Percentile(0.5):0.0} ms, p99 {ours.Percentile(0.99):0.0} ms, " +
            $"empty window {PassTimes.CoreMs(emptyCpu) / frameCount:0} core-ms ({Median(emptyMs):0.0} ms), " +
            $"ours/naive {Median(oursFps.Zip(naiveFps, (o, n) => o / n).ToList()):0.00} (naive {Median(naiveFps):0.0} fps, {naiveCalls} calls), " +
            $"{calls} draw calls, {triangles / 1000.0:0.0}k triangles, {perFrame:0} B/frame{(ok ? "" : " (ALLOCATES: at most 16 B/frame)")}{oneOff}, level {level}, load {Load()}; {passes.Describe()}; {edgeFinders.Describe()}"));
        return ok && edgeFinders.Same;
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

    // Cleared as the game clears a frame with nothing in it.
    private static void Empty()
    {
        Raylib.BeginDrawing();
        ViewClear.Clear(Color.Black);
        Raylib.EndDrawing();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The machine's load averages over 1, 5 and 15 minutes, to read each figure by.</summary>
    public static string Load()
    {
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ') : [];
        return load.Length >= 3 ? string.Join(" ", load[..3]) : "unknown";
    }
}
