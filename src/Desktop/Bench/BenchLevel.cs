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

    /// <summary>One frame: the bot and the game step, the scene and the interface are drawn, then presented; each pass timed.</summary>
    public void Frame(FrameDrawer frame, PassTimes passes, string? capture = null)
    {
        passes.Begin();
        _bot.Think();
        _runtime.Step(HeadlessRunner.DefaultFrameSeconds);
        passes.End(PassTimes.Update);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        frame.DrawScene(_runtime, width, height);
        passes.End(PassTimes.Scene);
        frame.DrawInterface(_runtime, width, height);
        Rlgl.DrawRenderBatchActive();
        passes.End(PassTimes.Interface);
        if (capture is not null) ScreenCapture.Save(capture);
        GlFinish.Wait();
        passes.End(PassTimes.Raster);
        Raylib.EndDrawing();
        passes.End(PassTimes.Present);
        passes.FrameDone();
    }

    public void Dispose() => _runtime.Dispose();
}
