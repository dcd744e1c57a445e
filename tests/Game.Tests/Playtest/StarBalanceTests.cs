/*
 * Has the bot play levels 1 to 20 and checks that three stars are neither out of its reach nor
 * handed out everywhere.
 */
using DeadCount.Game.Playtest;
using DeadCount.Game.Progress;
using Xunit.Abstractions;

namespace DeadCount.Game.Tests.Playtest;

[Trait("Category", "Slow")]
public class StarBalanceTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bot_earns_a_star_on_every_level_and_all_three_on_some_but_not_all_and_the_menu_total_adds_them_up()
    {
        using var h = DeadCountGame.CreateHarness();
        var results = Autoplay.Play(h.Runtime, 1, 20, output.WriteLine);
        Assert.All(results, r => Assert.InRange(r.Stars, 1, 3));
        // For twenty results this allows 1 to 19, so at least one level must fall short of three.
        Assert.InRange(results.Count(r => r.Stars == 3), 1, results.Count - 1);
        Assert.Equal(results.Sum(r => r.Stars), PlayerProgress.Of(h.Runtime).Records.TotalStars);
    }
}
