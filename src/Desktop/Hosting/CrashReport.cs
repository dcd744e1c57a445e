using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using DeadCount.Desktop.Platform;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// The text file a crash leaves in the data folder (in the system's temporary folder when the data folder is not
/// known yet or will not take it): what ran where, what it did last, and what went wrong. A file that could not be
/// written whole is not left behind.
/// </summary>
public static class CrashReport
{
    public const int LogLines = 200;
    public const string FilePrefix = "crash-";

    /// <summary>Writes the report into <paramref name="folder"/> (null: not known yet), else the temporary folder; says where.</summary>
    public static CrashReportPlace Write(string? folder, Exception error, IReadOnlyList<string> recentLog)
    {
        var now = DateTime.Now;
        var text = Compose(now, error, recentLog);
        var name = FormattableString.Invariant($"{FilePrefix}{now:yyyyMMdd-HHmmss}-{Environment.ProcessId}.txt");
        var temporary = Path.GetTempPath();
        string? refused = null;
        if (folder is not null)
        {
            if (TryWrite(folder, name, text, out var problem) is { } path) return CrashReportPlace.In(path);
            refused = problem;
        }
        if (TryWrite(temporary, name, text, out var why) is { } fallback)
            return refused is null ? CrashReportPlace.In(fallback) : CrashReportPlace.Instead(fallback, folder!, refused);
        Console.Error.WriteLine(text);
        return CrashReportPlace.Nowhere(refused is null ? why : $"{refused}; in {temporary}: {why}");
    }

    private static string Compose(DateTime now, Exception error, IReadOnlyList<string> recentLog)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"DeadCount {GameVersion.Text} crashed on {now:yyyy-MM-dd HH:mm:ss zzz}");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, .NET {Environment.Version}");
        text.AppendLine("Graphics: " + (RaylibTrace.Device.Count > 0 ? string.Join("; ", RaylibTrace.Device) : "no window was open"));
        text.AppendLine("Command line: " + string.Join(' ', Environment.GetCommandLineArgs().Select(Quote)));
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        var lines = recentLog.Skip(Math.Max(0, recentLog.Count - LogLines)).ToList();
        text.AppendLine(CultureInfo.InvariantCulture, $"Last {lines.Count} log lines:");
        foreach (var line in lines) text.AppendLine(line);
        return text.ToString();
    }

    // Through a temporary and a rename, which is removed again when the disk is full: no empty or cut-off report stays.
    private static string? TryWrite(string folder, string name, string text, out string problem)
    {
        problem = "";
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, name);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static string Quote(string arg) => arg.Length == 0 || arg.Any(char.IsWhiteSpace) ? $"\"{arg}\"" : arg;
}
