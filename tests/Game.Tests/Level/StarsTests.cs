using DeadCount.Game.Level;

namespace DeadCount.Game.Tests.Level;

public class StarsTests
{
    [Theory]
    // seconds used of 100, kills, headshots, shots, hits, kits, goal (H headshot %, N no kit, A accuracy %), stars
    [InlineData(50f, 5, 2, 10, 5, 0, "H40", 3)] // exactly half the time, exactly 40%
    [InlineData(50.1f, 5, 2, 10, 5, 0, "H40", 2)] // a tenth of a second past half
    [InlineData(30f, 5, 1, 10, 5, 0, "H40", 2)]
    [InlineData(90f, 5, 1, 10, 5, 0, "H40", 1)]
    [InlineData(30f, 5, 0, 10, 5, 1, "N", 2)]
    [InlineData(30f, 5, 0, 10, 5, 0, "N", 3)]
    [InlineData(80f, 5, 0, 8, 6, 2, "A75", 2)] // 6 of 8 is 75%
    [InlineData(80f, 5, 0, 8, 5, 0, "A75", 1)]
    [InlineData(20f, 5, 0, 0, 0, 0, "A10", 2)] // won by grenades alone: no accuracy to speak of
    [InlineData(20f, 0, 0, 0, 0, 0, "H10", 2)]
    public void A_win_earns_one_star_one_for_half_the_time_left_and_one_for_the_levels_goal(
        float used, int kills, int headshots, int shots, int hits, int kits, string goal, int stars)
    {
        var run = new LevelRun(1, used, 100f, kills, headshots, shots, hits, kits);
        Assert.Equal(stars, Stars.For(run, Goal(goal)));
    }

    [Fact]
    public void Every_level_has_a_goal_and_the_briefing_states_it_with_the_other_two_stars()
    {
        Assert.Equal(LevelTable.Last, StarGoals.Count);
        Assert.Equal("★ win   ★ win with half the time left   ★ 40% of kills by headshot", Stars.Goals(StarGoal.Headshots(40)));
        Assert.Equal(["☆☆☆", "★☆☆", "★★☆", "★★★", "★★★"], new[] { 0, 1, 2, 3, 7 }.Select(Stars.Text));
    }

    private static StarGoal Goal(string code) => code[0] switch
    {
        'H' => StarGoal.Headshots(int.Parse(code[1..])),
        'A' => StarGoal.Accuracy(int.Parse(code[1..])),
        _ => StarGoal.NoHealthKit,
    };
}
