/*
 * Reads one HTTP request from a stream and writes one plain-text reply, so that the tests see the
 * exact bytes the game sent. ReadRequest collects the head up to the blank line, then takes the
 * body by its declared length. Write sends a whole reply through WriteHead, which can also be
 * called alone when the body is to follow piecemeal or not at all.
 */
using System.Globalization;
using System.Text;

namespace DeadCount.Game.Tests.Online;

/// <summary>The few pieces of HTTP/1.1 the test server needs: read one request, write one reply.</summary>
internal static class HttpWire
{
    private const int MaxHead = 64 * 1024;

    public static async Task<ReceivedRequest?> ReadRequest(Stream stream, CancellationToken stop)
    {
        var head = new List<byte>();
        // One byte at a time, so that reading stops right at the blank line and the body's first
        // bytes stay in the stream.
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            // Null means the peer closed before the head was complete, or the head outgrew
            // MaxHead.
            if (await stream.ReadAsync(one, stop) == 0 || head.Count > MaxHead) return null;
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        var start = lines[0].Split(' ');
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0) headers.Add(new(line[..colon], line[(colon + 1)..].Trim()));
        }
        // With no Content-Length this is 0 and the body is empty; chunked bodies are not read.
        var length = headers.Where(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.Parse(h.Value, CultureInfo.InvariantCulture)).FirstOrDefault();
        var body = new byte[length];
        // Throws if the connection ends before the declared length has arrived.
        await stream.ReadExactlyAsync(body, stop);
        return new ReceivedRequest(start[0], start[1], start[2], headers, body);
    }

    public static async Task Write(Stream stream, int status, string reason, byte[] body, bool declareLength, CancellationToken stop)
    {
        await WriteHead(stream, status, reason, declareLength ? body.Length : null, stop);
        await stream.WriteAsync(body, stop);
        await stream.FlushAsync(stop);
    }

    /// <summary>Without a length the body runs until the connection closes.</summary>
    public static async Task WriteHead(Stream stream, int status, string reason, int? contentLength, CancellationToken stop)
    {
        var head = new StringBuilder();
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} {reason}\r\n");
        head.Append("Content-Type: text/plain; charset=utf-8\r\n");
        if (contentLength is { } n) head.Append(CultureInfo.InvariantCulture, $"Content-Length: {n}\r\n");
        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop);
        await stream.FlushAsync(stop);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
