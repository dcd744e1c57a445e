namespace DeadCount.Desktop.Hosting;

/// <summary>--crash-test: an error on purpose, so that crash reports can be tried and tested.</summary>
public static class CrashTest
{
    public const int AfterFrames = 30;

    public static void Raise(string where)
    {
        if (where != "thread") throw new InvalidOperationException("crash test: an error raised on purpose in the main loop");
        var thread = new Thread(() => throw new InvalidOperationException("crash test: an error raised on purpose on another thread"));
        thread.Start();
        thread.Join(); // the crash handler ends the process from that thread
    }
}
