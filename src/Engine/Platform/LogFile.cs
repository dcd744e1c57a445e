using System.Globalization;
using System.Text;

namespace DeadCount.Engine.Platform;

/// <summary>
/// The log's file: lines wait in memory until written, so a full disk or a missing folder costs no line
/// until the memory bound; a failed write is said once on stderr and tried again at the next write.
/// Never throws.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly string _path;
    private readonly int _keepUnwritten;
    private readonly TextWriter _complaints;
    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly Queue<string> _unwritten = new();
    private byte[] _buffer = new byte[4096];
    private FileStream? _stream;
    private int _dropped;

    public LogFile(string path, int keepUnwritten, TextWriter complaints)
    {
        _path = path;
        _keepUnwritten = keepUnwritten;
        _complaints = complaints;
    }

    public string Path => _path;

    /// <summary>True from a failed write until the next one that succeeds.</summary>
    public bool Failing { get; private set; }

    public bool HasUnwritten => _unwritten.Count > 0;

    public void Add(string line)
    {
        if (_unwritten.Count == _keepUnwritten)
        {
            _unwritten.Dequeue();
            _dropped++;
        }
        _unwritten.Enqueue(line);
    }

    /// <summary>Writes every waiting line; on failure they stay waiting.</summary>
    public void Write()
    {
        if (_unwritten.Count == 0) return;
        long? end = null;
        try
        {
            _stream ??= Open(_path);
            end = _stream.Position;
            var length = Encode();
            _stream.Write(_buffer, 0, length);
            _stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Forget(end);
            if (!Failing) Complain($"could not write the log file {_path} ({e.Message}); keeping up to {_keepUnwritten} lines in memory and trying again");
            Failing = true;
            return;
        }
        _unwritten.Clear();
        _dropped = 0;
        if (!Failing) return;
        Failing = false;
        Complain($"the log file {_path} is written again");
    }

    public void Dispose()
    {
        Write();
        _stream?.Dispose();
        _stream = null;
    }

    private static FileStream Open(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        // Unbuffered: what Write hands over is on its way to the disk, or the write failed and the lines still wait.
        // Opened for reading too, because opening a pipe for writing alone waits for a reader; a pipe is no log file.
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException("it is not a file (a pipe or a device)");
        }
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Cuts a half-written batch off again, so the retry does not leave a torn line.</summary>
    private void Forget(long? end)
    {
        if (_stream is null || end is not { } at) return;
        try
        {
            _stream.SetLength(at);
            _stream.Position = at;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _stream.Dispose();
            _stream = null;
        }
    }

    private int Encode()
    {
        var length = 0;
        if (_dropped > 0)
            Append(string.Create(CultureInfo.InvariantCulture, $"error: {_dropped} log lines were dropped while the log file could not be written"), ref length);
        foreach (var line in _unwritten) Append(line, ref length);
        return length;
    }

    private void Append(string line, ref int length)
    {
        var needed = length + Encoding.UTF8.GetMaxByteCount(line.Length) + NewLine.Length;
        if (needed > _buffer.Length) Array.Resize(ref _buffer, Math.Max(needed, 2 * _buffer.Length));
        length += Encoding.UTF8.GetBytes(line, _buffer.AsSpan(length));
        NewLine.CopyTo(_buffer, length);
        length += NewLine.Length;
    }

    private void Complain(string message)
    {
        try
        {
            _complaints.WriteLine("DeadCount: " + message);
        }
        catch (IOException)
        {
            // stderr itself is gone; there is nowhere left to say it.
        }
    }
}
