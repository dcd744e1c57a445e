namespace DeadCount.Engine.Net;

/// <summary>A form to post; it starts with the content type of an encoded form, which a caller may replace.</summary>
public sealed class WebForm
{
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Content-Type"] = "application/x-www-form-urlencoded",
    };
}
