namespace DeadCount.Game.Tests.Online;

/// <summary>How the sign-up test server answers a request.</summary>
public abstract record ServerReply
{
    /// <summary>A complete reply with a length.</summary>
    public sealed record Text(string Body, int Status = 200, string Reason = "OK") : ServerReply;

    /// <summary>The same, sent only once the test lets it go: late by the test's doing, not by a clock a busy machine could outrun.</summary>
    public sealed record Slow(string Body, Task LetGo) : ServerReply;

    /// <summary>Reads the request and never answers.</summary>
    public sealed record Silent : ServerReply;

    /// <summary>Sends the headers, then one byte at a time, for ever.</summary>
    public sealed record Trickle(TimeSpan Every) : ServerReply;

    /// <summary>A body of this many bytes, with or without a length header (then read until close).</summary>
    public sealed record Oversized(int Bytes, bool DeclaresLength) : ServerReply;
}
