/*
 * Times two ways of drawing one scene in a single uncapped window and turns the result into an
 * exit code. Run opens the window, loads the scene into one runtime and flips the Naive switch on
 * a shared FrameDrawer between rounds, so both renderers work on the same scene as it plays on.
 * Measure runs a draw callback through Present for a given time, and Frame is the callback that
 * steps the game and draws it. The code is 1 when no window opens and 3 when the last round of our
 * renderer allocates too much, otherwise 0; a missed speed target is only printed.
 */
using System.Diagnostics;
using System.Globalization;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Scenes;
using DeadCount.Game;
using DeadCount.Game.Preferences;
using Raylib_cs;

namespace DeadCount.Desktop.Bench;

/// <summary>
/// --bench-render: in one window, an empty loop for scale, the benchmark scene drawn the naive way (one draw
/// per box and per body part, every frame) and drawn by our renderer; prints frames per second, the ratio,
/// draw calls and the managed bytes allocated per frame once warmed up. --bench-shots DIR saves a frame of each.
/// </summary>
public static class RenderBenchmark
{
    private const int WarmUpFrames = 60;
    private const double AllowedBytesPerFrame = 16;

    public static int Run(Settings settings)
    {
        var log = new Log(toConsole: true) { Verbose = true };
        var seconds = settings.Get(GameFlags.BenchSeconds);
        // An explicit choice of anti-aliasing is kept. The default has to be set before the
        // display settings are built from these settings.
        if (!settings.IsSet(GameFlags.Msaa)) settings.With(GameFlags.Msaa, false);
        var display = SettingsFile.InMemory(log, settings).Settings.Display;
        // With v-sync on, the monitor's refresh rate would cap both renderers and pull the ratio
        // towards 1.
        if (!GameWindow.Open(display, log, vsync: false)) return 1;
        try
        {
            using var runtime = new GameRuntime(new RuntimeOptions { Scenes = [new SceneDefinition(BenchScene.Name, BenchScene.Build)], Log = log });
            runtime.Scenes.LoadNow(BenchScene.Name);
            using var frame = new FrameDrawer();
            frame.Follow(display);
            var shots = settings.Get(GameFlags.BenchShots);
            var empty = Measure("empty window", seconds, () => { }, null, WarmUpFrames);
            // Alternating short rounds, so both renderers meet the same machine load; medians are reported.
            var rounds = settings.Get(GameFlags.BenchRounds);
            var naiveRounds = new List<(double Fps, double BytesPerFrame)>();
            var ourRounds = new List<(double Fps, double BytesPerFrame)>();
            var naiveCalls = 0;
            for (var round = 0; round < rounds; round++)
            {
                var last = round == rounds - 1;
                // Only the first round needs the long warm-up; later ones just run a few frames
                // past the switch of renderer.
                var warmUp = round == 0 ? WarmUpFrames : 3;
                frame.Scene.Naive = true;
                naiveRounds.Add(Measure("naive", seconds / rounds, () => Frame(runtime, frame), last ? shots : null, warmUp));
                // Read before the switch, because the same counter serves our renderer afterwards.
                naiveCalls = frame.Scene.DrawCalls;
                frame.Scene.Naive = false;
                ourRounds.Add(Measure("ours", seconds / rounds, () => Frame(runtime, frame), last ? shots : null, warmUp));
            }
            var naiveFps = Median(naiveRounds);
            var ourFps = Median(ourRounds);
            Console.WriteLine($"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {BenchScene.Boxes} static boxes, {BenchScene.Characters} characters of 10 parts, {rounds} rounds");
            Console.WriteLine($"empty window  {empty.Fps,8:0.0} fps");
            Console.WriteLine($"naive         {naiveFps,8:0.0} fps  {naiveCalls,5} draw calls  {naiveRounds[^1].BytesPerFrame,8:0.0} bytes/frame");
            Console.WriteLine($"ours          {ourFps,8:0.0} fps  {frame.Scene.DrawCalls,5} draw calls  {ourRounds[^1].BytesPerFrame,8:0.0} bytes/frame");
            // Each round is compared with its own neighbour, then the ratios are sorted: 2.4, 1.9
            // and 2.1 give a median of 2.1. They are therefore printed in ascending order, not in
            // round order.
            var ratios = naiveRounds.Zip(ourRounds, (n, o) => o.Fps / n.Fps).Order().ToList();
            var ratio = ratios[ratios.Count / 2];
            Console.WriteLine($"ratio per round {string.Join(" ", ratios.Select(r => r.ToString("0.00", CultureInfo.InvariantCulture)))}");
            // A few bytes per frame are the JIT finishing its work; anything real shows up as hundreds.
            var allocationFree = ourRounds[^1].BytesPerFrame < AllowedBytesPerFrame;
            Console.WriteLine($"ratio ours/naive (median) {ratio:0.00} (target 2.00 or better: {(ratio >= 2.0 ? "met" : "NOT met")})");
            Console.WriteLine($"managed allocation per frame in steady state: {(allocationFree ? "none" : "FOUND")}");
            return allocationFree ? 0 : 3;
        }
        finally
        {
            GameWindow.Close();
        }
    }

    /// <summary>
    /// For an even count this takes the upper of the two middle values: 90, 100, 110 and 120 give
    /// 110.
    /// </summary>
    private static double Median(List<(double Fps, double BytesPerFrame)> rounds)
    {
        var fps = rounds.Select(r => r.Fps).Order().ToList();
        return fps[fps.Count / 2];
    }

    private static void Frame(GameRuntime runtime, FrameDrawer frame)
    {
        // A fixed step advances the game equally per frame, however fast the frames come. Its cost
        // counts in both renderers' figures.
        runtime.Step(HeadlessRunner.DefaultFrameSeconds);
        frame.Draw(runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static (double Fps, double BytesPerFrame) Measure(string what, double seconds, Action draw, string? shots, int warmUp)
    {
        for (var i = 0; i < warmUp; i++) Present(draw);
        // Counts this thread's allocations only, and starts after the warm-up.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Present(draw);
            frames++;
        }
        // The last frame may overrun, so the rate uses the real time: 50 frames in 1.02 s are 49
        // fps, even if 1 s was asked for. Time and bytes are both read before the screenshot,
        // which would distort them.
        var elapsed = clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (shots is not null) Present(draw, Path.Combine(shots, what + ".png"));
        return (frames / elapsed, bytes / (double)frames);
    }

    private static void Present(Action draw, string? capture = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        draw();
        // Has to come before EndDrawing, which swaps the buffers.
        if (capture is not null) ScreenCapture.Save(capture);
        Raylib.EndDrawing();
    }
}
