using System.Globalization;
using System.Text;

namespace DeadCount.Engine.Storage;

/// <summary>
/// Files the game reads whole (saves, settings): only regular files are read, nothing is opened in a way that can
/// wait (a named pipe would otherwise hold start-up for good), and a file longer than its cap is refused before a
/// byte of it is read.
/// </summary>
public static class SmallFile
{
    /// <summary>Reads <paramref name="path"/> whole; <paramref name="problem"/> says what is wrong otherwise ("is a directory, not a file").</summary>
    public static SmallFileRead TryRead(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        if (Directory.Exists(path))
        {
            problem = "is a directory, not a file";
            return SmallFileRead.NotAFile;
        }
        if (!File.Exists(path)) return SmallFileRead.Missing;
        try
        {
            // Pipes and devices report no length; opening one for reading and writing does not wait for a writer.
            // A link reports its own length, so the length asked is the target's.
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
            var probe = new FileInfo(target).Length == 0;
            using var stream = probe
                ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1)
                : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (!stream.CanSeek)
            {
                problem = "is not a file (a pipe or a device)";
                return SmallFileRead.NotAFile;
            }
            if (stream.Length > maxBytes)
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"is {stream.Length:N0} bytes long, more than the {maxBytes:N0} it may have");
                return SmallFileRead.TooLarge;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return SmallFileRead.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({e.Message})";
            return SmallFileRead.Unreadable;
        }
    }

    /// <summary>As <see cref="TryRead"/>, the bytes read as text as File.ReadAllText reads them (UTF-8, or what a byte order mark says).</summary>
    public static SmallFileRead TryReadText(string path, long maxBytes, out string text, out string problem)
    {
        var read = TryRead(path, maxBytes, out var bytes, out problem);
        text = read == SmallFileRead.Read ? new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd() : "";
        return read;
    }
}
