using DeadCount.Engine.Hosting;
using DeadCount.Game;

namespace DeadCount.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames until it quits, or for --frames N.</summary>
public static class HeadlessHost
{
    public static int Run(GameSession session)
    {
        var runtime = session.Runtime;
        DeadCountGame.Boot(runtime);
        var runner = new HeadlessRunner(runtime);
        if (session.Settings.Get(GameFlags.CrashTest) is { } where)
        {
            runner.StepFrames(CrashTest.AfterFrames);
            CrashTest.Raise(where);
        }
        if (session.Settings.Get(GameFlags.Frames) is { } frames)
        {
            runner.StepFrames(frames);
            runtime.Quit();
            return 0;
        }
        using var signals = QuitSignals.Listen();
        while (!runtime.QuitRequested && !signals.Requested) runner.StepFrames(60);
        runtime.Quit();
        return 0;
    }
}
