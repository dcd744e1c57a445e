using DeadCount.Desktop.Audio;
using DeadCount.Desktop.Audio.Music;
using DeadCount.Engine.Hosting;
using DeadCount.Game;

namespace DeadCount.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames until it quits, a quit signal comes, or for --frames N.</summary>
public static class HeadlessHost
{
    private const int FramesBetweenLooks = 60;

    /// <summary>With --audio-out, a recorder whose music is all made first, so a run sounds the same every time.</summary>
    private static AudioRecorder? Recording(GameSession session)
    {
        if (session.Settings.Get(GameFlags.AudioOut) is not { } path) return null;
        var music = new MusicLibrary(session.Log);
        music.WaitAll();
        return AudioRecorder.Open(path, music, session.Log);
    }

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
        using var recorder = Recording(session);
        long framesLeft = session.Settings.Get(GameFlags.Frames) ?? long.MaxValue;
        while (framesLeft > 0 && !runtime.QuitRequested && !signals.Requested)
        {
            var frames = (int)Math.Min(framesLeft, FramesBetweenLooks);
            if (recorder is null) runner.StepFrames(frames);
            else
                for (var i = 0; i < frames && !runtime.QuitRequested; i++)
                {
                    runtime.Step(runner.FrameSeconds);
                    recorder.Record(runtime, runner.FrameSeconds, listener: null);
                }
            framesLeft -= frames;
        }
        runtime.Quit();
        return 0;
    }
}
