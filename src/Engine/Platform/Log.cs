namespace DeadCount.Engine.Platform;

/// <summary>
/// The game's log: plain lines, as the game writes them, to an optional file, the console and any listeners.
/// Errors carry an "error: " prefix and warnings a "warning: " one; everything else is written unchanged.
/// Every line reaches the file; the console gets only errors and warnings unless <see cref="Verbose"/> is set.
/// Writing a line never throws, whatever the disk does.
/// </summary>
public sealed class Log : IDisposable
{
    private const double FlushInterval = 1.0;
    private const string ErrorPrefix = "error: ";
    private const string WarningPrefix = "warning: ";

    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private readonly int _keepRecent;
    private readonly int _keepUnwritten;
    private readonly TextWriter _complaints;
    private LogFile? _file;
    private double _flushedAt;

    /// <param name="keepUnwritten">lines held in memory while the file cannot be written; older ones are dropped, and counted</param>
    /// <param name="complaints">where the log says that its file cannot be written (stderr by default)</param>
    public Log(bool toConsole = false, int keepRecent = 4096, int keepUnwritten = 10_000, TextWriter? complaints = null)
    {
        ToConsole = toConsole;
        _keepRecent = keepRecent;
        _keepUnwritten = keepUnwritten;
        _complaints = complaints ?? Console.Error;
    }

    public bool ToConsole { get; set; }

    /// <summary>Every line to the console, not only errors and warnings.</summary>
    public bool Verbose { get; set; }

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<string>? LineWritten;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public void Write(string line)
    {
        var important = line.StartsWith(ErrorPrefix, StringComparison.Ordinal) || line.StartsWith(WarningPrefix, StringComparison.Ordinal);
        lock (_gate)
        {
            if (_recent.Count == _keepRecent) _recent.Dequeue();
            _recent.Enqueue(line);
            if (ToConsole && (Verbose || important)) ToStandardOutput(line);
            if (_file is not null)
            {
                _file.Add(line);
                // Errors reach the disk at once; ordinary lines are batched so a line per frame costs no disk write per frame.
                // While the disk refuses, retries wait for the batch.
                if (important && !_file.Failing) _file.Write();
            }
        }
        LineWritten?.Invoke(line);
    }

    public void Error(string line) => Write(ErrorPrefix + line);

    public void Warning(string line) => Write(WarningPrefix + line);

    /// <summary>Appends to a log file from now on; a file that cannot be opened or written is tried again later.</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = new LogFile(path, _keepUnwritten, _complaints);
            _file.Write();
        }
    }

    /// <summary>Called every frame with the real clock: writes batched lines out about once a second.</summary>
    public void FlushIfDue(double unscaledSeconds)
    {
        if (unscaledSeconds - _flushedAt < FlushInterval && unscaledSeconds >= _flushedAt) return;
        lock (_gate)
        {
            _flushedAt = unscaledSeconds;
            if (_file is { HasUnwritten: true } file) file.Write();
        }
    }

    public bool Contains(string line)
    {
        lock (_gate) return _recent.Contains(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void ToStandardOutput(string line)
    {
        try
        {
            Console.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed or full standard output must not stop the game; the line is still in the file.
        }
    }
}
