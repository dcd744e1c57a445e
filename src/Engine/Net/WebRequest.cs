namespace DeadCount.Engine.Net;

/// <summary>
/// One web request in flight. The transfer runs off the main thread; the game polls <see cref="IsDone"/> once
/// per frame and then reads either <see cref="Error"/> or <see cref="Text"/>.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _done;

    internal WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>True once the reply was read in full or the request failed.</summary>
    public bool IsDone => _done;

    /// <summary>Why the request failed (transport, timeout, HTTP status, size cap); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The whole reply body as text; empty until done or on failure.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The HTTP status of the reply, or 0 when none arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Completes when the request is done; for hosts and tests that must wait without polling.</summary>
    public Task Completion { get; internal set; } = Task.CompletedTask;

    internal CancellationToken Cancellation => _cancel.Token;

    internal void Succeed(int status, string text)
    {
        StatusCode = status;
        Text = text;
        _done = true;
    }

    internal void Fail(int status, string error)
    {
        StatusCode = status;
        Error = error;
        _done = true;
    }

    /// <summary>Releases the request; one still in flight is cancelled.</summary>
    public void Dispose()
    {
        if (!_done) _cancel.Cancel();
    }
}
