using System.Net;
using System.Net.Sockets;
using DeadCount.Engine.Net;
using DeadCount.Game.Online;
using DeadCount.Game.Progress;

namespace DeadCount.Game.Tests.Online;

/// <summary>Servers that misbehave end the request with a transport error line, never an endless wait.</summary>
public class SignUpTransportTests
{
    // Long enough that a machine under heavy load still sends the whole request before the limit: the server must see it.
    private static readonly TimeSpan ShortLimit = TimeSpan.FromSeconds(2);

    // A flood must be cut by its size, not by the clock: its limit is long, so a busy machine cannot turn it into a time-out.
    private static readonly TimeSpan LongLimit = TimeSpan.FromSeconds(10);

    public static TheoryData<ServerReply, string, TimeSpan> Misbehaving => new()
    {
        { new ServerReply.Silent(), WebErrors.Timeout, ShortLimit },
        { new ServerReply.Trickle(TimeSpan.FromMilliseconds(20)), WebErrors.Timeout, ShortLimit },
        { new ServerReply.Oversized(64 * 1024, DeclaresLength: true), WebErrors.TooLarge, LongLimit },
        { new ServerReply.Oversized(64 * 1024, DeclaresLength: false), WebErrors.TooLarge, LongLimit },
    };

    [Trait("Category", "Slow")]
    [Theory]
    [MemberData(nameof(Misbehaving))]
    public async Task A_silent_trickling_or_flooding_server_ends_in_the_error_line(ServerReply reply, string error, TimeSpan limit)
    {
        await using var server = new SignUpServer(reply);
        using var game = SignUpFixture.Boot(server.Url, timeout: limit);

        await game.SignUp("a@b.co");

        Assert.Equal(error, game.Text(SignUpFixture.Info));
        Assert.Contains("error: " + error, game.Log.Lines);
        Assert.False(game.Store.HasKey(Keys.LoginScreen));
        await server.Received(1);
        Assert.Single(server.Requests);
    }

    [Fact]
    public async Task A_slow_reply_within_the_limit_still_counts()
    {
        var letGo = new TaskCompletionSource();
        await using var server = new SignUpServer(new ServerReply.Slow("successsfully", letGo.Task));
        using var game = SignUpFixture.Boot(server.Url, timeout: TimeSpan.FromSeconds(10));

        game.Type(SignUpFixture.Input, "a@b.co").Press(SignUpFixture.Button);
        game.Step(5);
        Assert.Equal(SignUpTexts.Registering, game.Text(SignUpFixture.Info));
        await server.Received(1);
        letGo.SetResult();
        await WebRequests.Of(game.Runtime).WhenIdle();
        game.Step();

        Assert.Equal(SignUpTexts.Registered, game.Text(SignUpFixture.Info));
    }

    [Fact]
    public async Task Nobody_listening_is_a_connection_error()
    {
        // A port held but not listening refuses connections, and no other test can take it meanwhile.
        using var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)held.LocalEndPoint!).Port;
        using var game = SignUpFixture.Boot($"http://127.0.0.1:{port}/subscribe_free_win_prize.php?");

        await game.SignUp("a@b.co");

        Assert.Equal(WebErrors.CannotConnect, game.Text(SignUpFixture.Info));
    }
}
