namespace DeadCount.Game.Tests.Online;

/// <summary>
/// The test server itself: it must stop cleanly whatever its accept loop is doing, or other tests turn flaky.
/// Run alone: its thousands of servers on busy threads would slow other tests' requests past their time limits.
/// </summary>
[Collection(nameof(SignUpServerTests))]
public class SignUpServerTests
{
    [Fact]
    public async Task Stopping_at_any_moment_of_the_accept_loop_throws_nothing()
    {
        for (var round = 0; round < 100; round++)
        {
            var stops = Enumerable.Range(0, 100).Select(i => Task.Run(async () =>
            {
                var server = new SignUpServer(new ServerReply.Silent());
                for (var spin = 0; spin < i * 50; spin++) Thread.SpinWait(1);
                await server.DisposeAsync();
            }));
            await Task.WhenAll(stops);
        }
    }
}
