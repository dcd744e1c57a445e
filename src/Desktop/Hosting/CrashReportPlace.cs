namespace DeadCount.Desktop.Hosting;

/// <summary>Where a crash report went: <see cref="Path"/> (null when nowhere), and the sentence that tells the player.</summary>
public sealed record CrashReportPlace(string? Path, string Sentence)
{
    private const string Ask = "please send it with a bug report.";

    public static CrashReportPlace In(string path) => new(path, $"A crash report is in {path}; {Ask}");

    /// <summary>Written to the temporary folder because the data folder would not take it.</summary>
    public static CrashReportPlace Instead(string path, string folder, string why) =>
        new(path, $"The crash report could not be written to {folder} ({why}), so it is in {path}; {Ask}");

    public static CrashReportPlace Nowhere(string why) => new(null, $"No crash report could be written ({why}); it is printed above.");
}
