namespace DeadCount.Engine.Platform;

/// <summary>
/// The game's log: plain lines, as the game writes them, to the console, an optional file and any listeners.
/// Errors carry an "error: " prefix; everything else is written unchanged.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly object _gate = new();
    private const double FlushInterval = 1.0;

    private readonly Queue<string> _recent = new();
    private readonly int _keepRecent;
    private StreamWriter? _file;
    private bool _unflushed;
    private double _flushedAt;

    public Log(bool toConsole = false, int keepRecent = 4096)
    {
        ToConsole = toConsole;
        _keepRecent = keepRecent;
    }

    public bool ToConsole { get; set; }

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<string>? LineWritten;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_recent.Count == _keepRecent) _recent.Dequeue();
            _recent.Enqueue(line);
            if (ToConsole) Console.WriteLine(line);
            if (_file is not null)
            {
                _file.WriteLine(line);
                // Errors reach the disk at once; ordinary lines are batched so a line per frame costs no disk write per frame.
                if (line.StartsWith("error: ", StringComparison.Ordinal)) _file.Flush();
                else _unflushed = true;
            }
        }
        LineWritten?.Invoke(line);
    }

    public void Error(string line) => Write("error: " + line);

    /// <summary>Appends to a log file; a file that cannot be opened is reported once and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            lock (_gate) _file = new StreamWriter(stream) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"log file {path} could not be opened ({e.Message}); logging to the console only");
        }
    }

    /// <summary>Called every frame with the real clock: writes batched lines out about once a second.</summary>
    public void FlushIfDue(double unscaledSeconds)
    {
        if (!_unflushed || unscaledSeconds - _flushedAt < FlushInterval) return;
        lock (_gate)
        {
            _file?.Flush();
            _unflushed = false;
            _flushedAt = unscaledSeconds;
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
}
