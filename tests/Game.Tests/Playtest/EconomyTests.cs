/*
 * Runs the economy check with a careful shopper and judges it by its exit code, its printed lines
 * and the store, then pins which levels that shopper counts as hard. The printed text is part of
 * what is tested, so changing its wording or columns breaks the test.
 */
using System.Text.RegularExpressions;
using DeadCount.Game.Armory;
using DeadCount.Game.Level;
using DeadCount.Game.Playtest;
using Xunit.Abstractions;

namespace DeadCount.Game.Tests.Playtest;

[Trait("Category", "Slow")]
public class EconomyTests(ITestOutputHelper output)
{
    [Fact]
    public void A_careful_player_wins_every_level_has_the_second_gun_by_level_3_and_learns_what_each_gun_costs()
    {
        using var h = DeadCountGame.CreateHarness();
        var lines = new List<string>();
        var code = Economy.Run(h.Runtime, line =>
        {
            lines.Add(line);
            output.WriteLine(line);
        });
        Assert.Equal(0, code);
        Assert.Equal("economy check passed", lines[^1]);
        // Only level rows start with a number and a bar, so headings and price lines drop out.
        var levels = lines.Where(l => Regex.IsMatch(l, @"^\d+ \| ")).ToList();
        Assert.Equal(LevelTable.Last, levels.Count);
        Assert.All(levels, l => Assert.Matches(@"^\d+ \| \d+ \| .+ \| \d+ \| \d+\.\d s of \d+$", l));
        var second = CarefulShopper.BuyingOrder[0];
        Assert.Contains(levels.Take(Economy.SecondGunBy), l => l.Contains(second.Name, StringComparison.Ordinal));
        Assert.Contains($"{second.Name}: {second.Price} coins = 1 free-coin press or 1 rewarded video", lines);
        // A stored 1 under the dearest gun's key shows that it too was bought by the end.
        Assert.Equal(1, h.Store.GetInt(GunCatalogue.All.MaxBy(g => g.Price)!.StoreKey));
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(20, true)]
    [InlineData(3, false)]
    [InlineData(12, false)]
    public void A_level_that_gives_under_twelve_seconds_a_kill_is_stocked_up_for(int level, bool hard) =>
        Assert.Equal(hard, CarefulShopper.IsHard(LevelTable.Find(level)!));
}
