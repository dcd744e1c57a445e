using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using DeadCount.Desktop.Platform;
using DeadCount.Engine.Platform;

namespace DeadCount.Desktop.Hosting;

/// <summary>The text file a crash leaves in the data folder: what ran where, what it did last, and what went wrong.</summary>
public static class CrashReport
{
    public const int LogLines = 200;
    public const string FilePrefix = "crash-";

    /// <summary>Writes the report and gives its path; null if even that failed (the reason goes to stderr).</summary>
    public static string? Write(string folder, Exception error, IReadOnlyList<string> recentLog)
    {
        var text = new StringBuilder();
        var now = DateTime.Now;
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
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FormattableString.Invariant($"{FilePrefix}{now:yyyyMMdd-HHmmss}-{Environment.ProcessId}.txt"));
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The crash report could not be written to {folder} ({e.Message}):\n{text}");
            return null;
        }
    }

    private static string Quote(string arg) => arg.Length == 0 || arg.Any(char.IsWhiteSpace) ? $"\"{arg}\"" : arg;
}
