using DeadCount.Engine.Hosting;
using DeadCount.Game;

namespace DeadCount.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames until it quits, a quit signal comes, or for --frames N.</summary>
public static class HeadlessHost
{
    private const int FramesBetweenLooks = 60;

    public static int Run(GameSession session, QuitSignals signals)
    {
        var runtime = session.Runtime;
        DeadCountGame.Boot(runtime);
        var runner = new HeadlessRunner(runtime);
        if (session.Settings.Get(GameFlags.CrashTest) is { } where)
        {
            runner.StepFrames(CrashTest.AfterFrames);
            CrashTest.Raise(where);
        }
        long framesLeft = session.Settings.Get(GameFlags.Frames) ?? long.MaxValue;
        while (framesLeft > 0 && !runtime.QuitRequested && !signals.Requested)
        {
            var frames = (int)Math.Min(framesLeft, FramesBetweenLooks);
            runner.StepFrames(frames);
            framesLeft -= frames;
        }
        runtime.Quit();
        return 0;
    }
}
