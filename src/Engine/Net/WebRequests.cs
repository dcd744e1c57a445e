using System.Net;
using System.Net.Http.Headers;
using System.Text;
using DeadCount.Engine.Hosting;

namespace DeadCount.Engine.Net;

/// <summary>
/// The engine's web requests: a POST runs in the background and the game polls it each frame. One time limit
/// covers connecting, sending and reading the whole reply, and the reply read is capped, so a silent, trickling
/// or flooding server ends the request with an error instead of holding it open.
/// </summary>
public sealed class WebRequests
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.None,
        MaxResponseHeadersLength = 16,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // Our own limit covers the whole exchange; the client's would stop at the headers.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly object _gate = new();
    private readonly List<Task> _inFlight = new();

    /// <summary>The requests of a running game.</summary>
    public static WebRequests Of(GameRuntime runtime) => runtime.Services.Get<WebRequests>();

    /// <summary>Gives a runtime its web requests; once per runtime.</summary>
    public static WebRequests Install(GameRuntime runtime) => runtime.Services.Add(new WebRequests());

    /// <summary>The most a request may take from start to the last byte of the reply.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest reply body read; a longer one fails the request.</summary>
    public int MaxReplyBytes { get; set; } = 4096;

    /// <summary>Starts a POST of the body with the given headers (Content-Type included) and returns at once.</summary>
    public WebRequest Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            request.Fail(0, WebErrors.MalformedUrl);
            return request;
        }
        HttpRequestMessage message;
        try
        {
            message = Build(uri, body, headers);
        }
        catch (FormatException)
        {
            request.Fail(0, WebErrors.MalformedHeader);
            return request;
        }
        var timeout = Timeout;
        var cap = MaxReplyBytes;
        var task = Task.Run(() => Send(request, message, timeout, cap));
        request.Completion = task;
        lock (_gate)
        {
            _inFlight.RemoveAll(static t => t.IsCompleted);
            _inFlight.Add(task);
        }
        return request;
    }

    /// <summary>Completes when every request started so far is done.</summary>
    public Task WhenIdle()
    {
        lock (_gate) return Task.WhenAll(_inFlight.ToArray());
    }

    private static HttpRequestMessage Build(Uri uri, byte[] body, IReadOnlyDictionary<string, string> headers)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, uri) { Content = new ByteArrayContent(body) };
        foreach (var (name, value) in headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static async Task Send(WebRequest request, HttpRequestMessage message, TimeSpan timeout, int cap)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
        limit.CancelAfter(timeout);
        var status = 0;
        try
        {
            using (message)
            using (var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                if (!response.IsSuccessStatusCode)
                {
                    request.Fail(status, WebErrors.Status(response.Version, status, response.ReasonPhrase));
                    return;
                }
                if (response.Content.Headers.ContentLength > cap)
                {
                    request.Fail(status, WebErrors.TooLarge);
                    return;
                }
                var text = await ReadCapped(response.Content, cap, limit.Token).ConfigureAwait(false);
                if (text is null) request.Fail(status, WebErrors.TooLarge);
                else request.Succeed(status, text);
            }
        }
        catch (OperationCanceledException)
        {
            request.Fail(status, request.Cancellation.IsCancellationRequested ? WebErrors.Cancelled : WebErrors.Timeout);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            request.Fail(status, WebErrors.CannotConnect);
        }
    }

    /// <summary>The body as UTF-8 text, or null when it is longer than the cap.</summary>
    private static async Task<string?> ReadCapped(HttpContent content, int cap, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[cap + 1];
        var length = 0;
        while (true)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0) break;
            length += read;
            if (length > cap) return null;
        }
        return Encoding.UTF8.GetString(buffer, 0, length);
    }
}
