using DeadCount.Desktop.Platform;
using DeadCount.Engine.Platform;
using DeadCount.Game.Replays;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// The last line of defence: an error nothing else caught (in the main loop, on another thread, loading a native
/// library) saves the player's progress (and the level being played, as a replay) first, writes a crash report into
/// the data folder (or the temporary folder) and says whether progress was saved and where the report is, on stderr
/// and, with a window, in a message box.
/// </summary>
public static class CrashHandler
{
    public const int ExitCode = 3;

    private static GameSession? _session;
    private static bool _headless = true;
    private static int _handled;

    public static void Install()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Environment.Exit(Report(e.ExceptionObject as Exception ?? new InvalidOperationException($"non-exception thrown: {e.ExceptionObject}")));
        // A faulted task nobody awaited is logged with a report, but the game goes on: the task's work was its own.
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            e.SetObserved();
            if (_session is { } s) s.Log.Error($"a background task failed. {CrashReport.Write(s.DataFolder, e.Exception, s.Log.Lines).Sentence}");
        };
    }

    /// <summary>From here on a crash saves this session's progress and reports into its data folder.</summary>
    public static void Watch(GameSession session, bool headless)
    {
        _session = session;
        _headless = headless;
    }

    /// <summary>Saves, reports and tells the player; gives the exit code. Only the first crash is reported.</summary>
    public static int Report(Exception error)
    {
        if (Interlocked.Exchange(ref _handled, 1) == 1) return ExitCode;
        var session = _session;
        var saving = session is null ? "" : CrashSaving.SaveAndSay(session.Runtime);
        Try(() => session?.Log.Error($"crash: {error.GetType().Name}: {error.Message}"));
        // The level being played when it failed is kept as a replay, which may show how it came to fail.
        if (session is not null) Try(() => LevelRecorder.Of(session.Runtime).SaveUnfinished());
        // Before the data folder is known the report goes to the temporary folder.
        var report = CrashReport.Write(session?.DataFolder, error, session?.Log.Lines ?? []);
        Try(() => session?.Log.Dispose());
        var cause = error is DllNotFoundException or BadImageFormatException
            ? "a library that comes with the game could not be loaded; reinstalling the game should mend it"
            : "an error it could not recover from";
        var message = $"DeadCount has stopped: {cause}. {saving}{report.Sentence}";
        Console.Error.WriteLine(message);
        // One sentence a line: the plainest dialogs do not wrap.
        if (!_headless) Try(() => MessageBox.Show("DeadCount has stopped", message.Replace(". ", ".\n", StringComparison.Ordinal)));
        return ExitCode;
    }

    private static void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"while reporting a crash: {e.Message}");
        }
    }
}
