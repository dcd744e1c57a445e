using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DeadCount.Game.Tests.Online;

/// <summary>
/// A sign-up server on loopback for the tests: a real TCP listener on 127.0.0.1 with a free port, speaking just
/// enough HTTP/1.1 to record each request and answer it the way <see cref="Reply"/> says.
/// </summary>
public sealed class SignUpServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<ReceivedRequest> _requests = new();
    private readonly List<Task> _serving = new();
    private readonly Task _accepting;

    public SignUpServer(ServerReply reply)
    {
        Reply = reply;
        _listener.Start();
        _accepting = Task.Run(AcceptLoop);
    }

    public ServerReply Reply { get; set; }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url => $"http://127.0.0.1:{Port}/subscribe_free_win_prize.php?";

    public IReadOnlyList<ReceivedRequest> Requests
    {
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>
    /// Waits (ten seconds at most) until the server has read this many requests. A client that gave up waiting has
    /// sent its request, but on a busy machine the server may not have read it yet.
    /// </summary>
    public async Task Received(int count)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (Requests.Count < count)
        {
            try { await Task.Delay(10, limit.Token); }
            catch (OperationCanceledException) { return; } // the caller's assertion says what is missing
        }
    }

    /// <summary>Ends only by cancellation: the listener is stopped after this loop has finished, never under it.</summary>
    private async Task AcceptLoop()
    {
        while (true)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (OperationCanceledException) { return; }
            lock (_serving) _serving.Add(Task.Run(() => Serve(client)));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await HttpWire.ReadRequest(stream, _stop.Token);
                if (request is null) return;
                lock (_requests) _requests.Add(request);
                await Answer(stream, Reply);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client gave up (its time limit) or the server is stopping.
            }
        }
    }

    private async Task Answer(NetworkStream stream, ServerReply reply)
    {
        var stop = _stop.Token;
        switch (reply)
        {
            case ServerReply.Text text:
                await HttpWire.Write(stream, text.Status, text.Reason, Encoding.UTF8.GetBytes(text.Body), declareLength: true, stop);
                break;
            case ServerReply.Slow slow:
                await slow.LetGo.WaitAsync(stop);
                await HttpWire.Write(stream, 200, "OK", Encoding.UTF8.GetBytes(slow.Body), declareLength: true, stop);
                break;
            case ServerReply.Silent:
                await Task.Delay(Timeout.Infinite, stop);
                break;
            case ServerReply.Trickle trickle:
                await HttpWire.WriteHead(stream, 200, "OK", contentLength: null, stop);
                while (true)
                {
                    await stream.WriteAsync("s"u8.ToArray(), stop);
                    await Task.Delay(trickle.Every, stop);
                }
            case ServerReply.Oversized big:
                await HttpWire.Write(stream, 200, "OK", Encoding.UTF8.GetBytes(new string('x', big.Bytes)), big.DeclaresLength, stop);
                break;
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        await _accepting;
        _listener.Stop();
        Task[] serving;
        lock (_serving) serving = _serving.ToArray();
        await Task.WhenAll(serving);
        _stop.Dispose();
    }
}
