using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game;
using DeadCount.Game.Playtest;
using DeadCount.Game.Progress;
using DeadCount.Game.Scenes;
using Raylib_cs;

namespace DeadCount.Desktop.Bench;

/// <summary>One level loaded on a fresh game with a store in memory, played by the bot one fixed step per drawn frame.</summary>
public sealed class BenchLevel : IDisposable
{
    private readonly GameRuntime _runtime;
    private readonly PlaytestBot _bot;

    public BenchLevel(Settings settings, Log log, int level)
    {
        _runtime = DeadCountGame.CreateRuntime(settings, SaveStore.InMemory(), log, PlatformServices.Headless());
        var progress = PlayerProgress.Of(_runtime);
        Playtest.NewPlayer(progress);
        progress.Level.Select(level);
        _runtime.Scenes.LoadNow(SceneNames.Gameplay);
        _bot = new PlaytestBot(_runtime);
    }

    /// <summary>
    /// One frame: the bot and the game step, the 3D view, its edges and the interface are drawn, then presented.
    /// Without pass times it is drawn as in play; with them each pass waits for the rasteriser before the next
    /// begins, so that its processor time is its own (the waits themselves cost the rasteriser a little).
    /// </summary>
    public void Frame(FrameDrawer frame, PassTimes? passes, float stepSeconds = HeadlessRunner.DefaultFrameSeconds, string? capture = null)
    {
        passes?.Begin();
        _bot.Think();
        _runtime.Step(stepSeconds);
        EndPass(passes, PassTimes.Update);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var drawn = frame.DrawView(_runtime, width, height);
        EndPass(passes, PassTimes.View);
        frame.PresentView(width, height, drawn);
        EndPass(passes, PassTimes.Edges);
        frame.DrawInterface(_runtime, width, height);
        EndPass(passes, PassTimes.Interface);
        if (capture is not null)
        {
            Rlgl.DrawRenderBatchActive();
            ScreenCapture.Save(capture);
        }
        Raylib.EndDrawing();
        passes?.End(PassTimes.Present);
        passes?.FrameDone();
    }

    private static void EndPass(PassTimes? passes, int pass)
    {
        if (passes is null) return;
        if (pass != PassTimes.Update)
        {
            Rlgl.DrawRenderBatchActive();
            GlFinish.Wait();
        }
        passes.End(pass);
    }

    /// <summary>
    /// One frame stepped and its view put in the window by each way of finding edges in turn: true when the two
    /// pictures are the same pixel for pixel.
    /// </summary>
    public unsafe bool SameEdgesEitherWay(FrameDrawer frame)
    {
        _bot.Think();
        _runtime.Step(HeadlessRunner.DefaultFrameSeconds);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var target = frame.Target;
        Raylib.BeginDrawing();
        var drawn = frame.DrawView(_runtime, width, height);
        target.FewerReads = true;
        frame.PresentView(width, height, drawn);
        var fewer = Raylib.LoadImageFromScreen();
        target.FewerReads = false;
        frame.PresentView(width, height, drawn);
        var five = Raylib.LoadImageFromScreen();
        target.FewerReads = true;
        Raylib.EndDrawing();
        var bytes = width * height * 4;
        var same = new ReadOnlySpan<byte>(fewer.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(five.Data, bytes));
        Raylib.UnloadImage(fewer);
        Raylib.UnloadImage(five);
        return same;
    }

    public void Dispose() => _runtime.Dispose();
}
