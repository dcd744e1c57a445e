/*
 * Drives the web request layer directly, without booting a game: refused addresses, disposal in
 * flight, the filter for outside text and the wording of HTTP status errors. Only the disposal
 * test needs a server and a wait; the others check values that are ready when the call returns.
 */
using DeadCount.Engine.Net;

namespace DeadCount.Game.Tests.Online;

public class WebRequestTests
{
    private static readonly Dictionary<string, string> Json = new() { ["Content-Type"] = "application/json" };

    [Theory]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("file:///etc/passwd")]
    public void A_request_to_anything_but_a_web_address_fails_at_once(string url)
    {
        var request = new WebRequests().Post(url, [], Json);
        Assert.True(request.IsDone);
        Assert.Equal(WebErrors.MalformedUrl, request.Error);
    }

    [Fact]
    public async Task A_request_released_while_in_flight_ends_as_aborted_rather_than_timing_out()
    {
        // The silent server never answers, so the request cannot finish by itself before it is
        // disposed.
        await using var server = new SignUpServer(new ServerReply.Silent());
        var request = new WebRequests().Post(server.Url, [], Json);

        request.Dispose();
        // Error is read only after completion. The ten seconds turn a request that never ends into
        // a failed test instead of a hung run.
        await request.Completion.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(WebErrors.Cancelled, request.Error);
    }

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("bell\u0007 and\r\nbreaks\t", "bell andbreaks")]
    [InlineData("\u202Eevil\u200B", "evil")]
    [InlineData("caf\u00e9 \u00a0ok", "caf\u00e9 \u00a0ok")]
    [InlineData("bad \uFFFD byte", "bad  byte")]
    public void Text_from_outside_keeps_only_printable_characters(string text, string kept) => Assert.Equal(kept, PrintableText.Of(text));

    [Fact]
    public void An_error_status_line_carries_a_printable_reason_of_bounded_length()
    {
        Assert.Equal("HTTP/1.1 404 Not Found", WebErrors.Status(new Version(1, 1), 404, "Not Found"));
        Assert.Equal("HTTP/2.0 500", WebErrors.Status(new Version(2, 0), 500, null));
        // The limit of 60 covers the reason alone, not the version and code before it.
        Assert.Equal("HTTP/1.1 503 " + new string('x', 60), WebErrors.Status(new Version(1, 1), 503, new string('x', 500)));
    }
}
