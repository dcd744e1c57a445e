namespace DeadCount.Engine.Net;

/// <summary>The error texts a failed request reports, worded as the player will read them.</summary>
public static class WebErrors
{
    public const string Timeout = "Request timeout";
    public const string CannotConnect = "Cannot connect to destination host";
    public const string TooLarge = "Reply too large";
    public const string MalformedUrl = "Malformed URL";
    public const string MalformedHeader = "Malformed request header";
    public const string Cancelled = "Request aborted";

    /// <summary>"HTTP/1.1 404 Not Found": the status line of a reply that was not a success.</summary>
    public static string Status(Version version, int code, string? reason)
    {
        var phrase = PrintableText.Of(reason ?? "");
        if (phrase.Length > 60) phrase = phrase[..60];
        return phrase.Length == 0 ? $"HTTP/{version.Major}.{version.Minor} {code}" : $"HTTP/{version.Major}.{version.Minor} {code} {phrase}";
    }
}
