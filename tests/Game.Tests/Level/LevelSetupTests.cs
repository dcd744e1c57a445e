/*
 * Checks how a level number becomes a ready level: environment, start point, time, counter, log
 * lines and zombie group. LevelWorld.Boot runs setup for the stored number, and its optional
 * callback changes the counters or the manager before setup reads them. Zombies stay hidden until
 * Confirm dismisses the briefing. Numbers outside the table are covered too, where setup must
 * leave things as they were.
 */
using System.Numerics;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;

namespace DeadCount.Game.Tests.Level;

public class LevelSetupTests
{
    /// <summary>
    /// Every line that some table row logs. Filtering by this set keeps unrelated log output from
    /// disturbing the comparison.
    /// </summary>
    private static readonly HashSet<string> SetupLines = LevelTable.All.SelectMany(r => r.LogLines).ToHashSet();

    /// <summary>
    /// Returns the row lines logged after the first mention of the level number, in the order they
    /// were written. Lines from another level's row would pass the filter as well, so a wrong row
    /// shows up in the comparison.
    /// </summary>
    private static string[] LinesAfterLevelNumber(Engine.Hosting.GameHarness h, int level)
    {
        var lines = h.Log.Lines.ToList();
        var at = lines.IndexOf("LevelNumber :" + level);
        Assert.True(at >= 0, "the level number is logged");
        return lines.Skip(at + 1).Where(SetupLines.Contains).ToArray();
    }

    [Fact]
    public void Level_1_switches_on_the_first_environment_and_places_the_player_at_RL1_with_a_minute_and_0_of_2()
    {
        using var h = LevelWorld.Boot(1);
        Assert.True(h.IsShown("envirnment1"));
        Assert.False(h.IsShown("envirnment2"));
        Assert.False(h.IsShown("envirnment3"));
        // The countdown may already have lost a little time during the boot, so a small range is
        // accepted instead of exactly 60.
        Assert.InRange(h.Manager().TimeLeft, 59.9f, 60f);
        Assert.Equal("0/2", h.Text(GameplayPaths.EnemyCountText));
        var player = h.Find(GameplayPaths.Player).Transform;
        Assert.Equal(LevelWorld.GroundOfStart(1), player.Ground());
        Assert.Equal(10f, player.EulerAngles.Y, 3);
        Assert.Empty(LinesAfterLevelNumber(h, 1));
        Assert.False(h.IsShown("Groups/L1"), "the zombies wait for the briefing");
    }

    /// <summary>
    /// The rows cover different shapes: level 7 has two environments, level 11 logs two lines and
    /// level 13 logs none.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 1, 2 }, 220f, "0/8", new[] { "7" })]
    [InlineData(8, new[] { 3 }, 150f, "0/10", new[] { "8" })]
    [InlineData(11, new[] { 1 }, 200f, "0/10", new[] { "on huwa k nahi", "11" })]
    [InlineData(13, new[] { 2 }, 150f, "0/13", new string[0])]
    [InlineData(20, new[] { 1 }, 110f, "0/18", new[] { "20" })]
    public void Each_level_sets_up_its_row(int level, int[] environments, float time, string counter, string[] logged)
    {
        using var h = LevelWorld.Boot(level);
        for (var e = 1; e <= 3; e++) Assert.Equal(environments.Contains(e), h.IsShown("envirnment" + e));
        Assert.InRange(h.Manager().TimeLeft, time - 0.1f, time);
        Assert.Equal(counter, h.Text(GameplayPaths.EnemyCountText));
        Assert.Equal(LevelWorld.GroundOfStart(level), h.Find(GameplayPaths.Player).Transform.Ground());
        Assert.Equal(logged, LinesAfterLevelNumber(h, level));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    public void A_number_outside_1_to_20_sets_up_nothing_and_keeps_the_previous_target(int level)
    {
        // The callback plants values that setup would overwrite for a listed level. Seeing 7 and
        // 42 s afterwards shows that nothing was set up.
        using var h = LevelWorld.Boot(level, h =>
        {
            h.Counters().TotalEnemies = 7;
            h.Manager().TimeLeft = 42f;
        });
        Assert.All(new[] { "envirnment1", "envirnment2", "envirnment3" }, e => Assert.False(h.IsShown(e)));
        Assert.Equal("0/7", h.Text(GameplayPaths.EnemyCountText));
        Assert.InRange(h.Manager().TimeLeft, 41.9f, 42f);
        // No start point applies, so the player remains at the origin.
        Assert.Equal(Vector2.Zero, h.Find(GameplayPaths.Player).Transform.Ground());
        h.Confirm();
        Assert.All(Enumerable.Range(1, LevelTable.Last), n => Assert.False(h.IsShown("Groups/L" + n), "no group is released"));
    }

    [Fact]
    public void The_test_switch_plays_its_level_while_the_briefing_and_the_unlock_follow_the_stored_one()
    {
        using var h = LevelWorld.Boot(2, h =>
        {
            h.Manager().TestMode = true;
            h.Manager().TestLevel = 5;
        });
        Assert.Equal(5, h.Counters().LevelNumber);
        Assert.Equal(LevelWorld.GroundOfStart(5), h.Find(GameplayPaths.Player).Transform.Ground());
        // Gives the briefing time to type out its whole text before it is compared.
        h.StepSeconds(5);
        Assert.Equal(BriefingTexts.For(2), h.Text(GameplayPaths.BriefingText));

        // Level 5's threshold ends the level; the record is the stored level's.
        h.Confirm();
        // Six kills complete level 5, the one being played, yet "Unlock" becomes 2, the stored
        // level.
        h.Counters().DeathCount = 6;
        h.Step();
        Assert.Equal(2, h.Store.GetInt("Unlock"));
    }

    [Fact]
    public void Setup_resets_the_counters_left_over_from_the_previous_level()
    {
        // The counts are planted before setup runs, as if an earlier level had left them behind.
        using var h = LevelWorld.Boot(3, h =>
        {
            h.Counters().DeathCount = 4;
            h.Counters().HeadShots = 2;
        });
        Assert.Equal((0, 0), (h.Counters().DeathCount, h.Counters().HeadShots));
        // Setup must also leave the win condition pointing at this scene's manager.
        Assert.Same(h.Manager(), h.Get<WinCondition>(GameplayPaths.LevelManager).Controller);
    }

    [Fact]
    public void The_counter_shows_the_setup_target_until_0_1_s_after_hideplayer_then_the_zombies_registered()
    {
        // The bare world's group 20 holds 20 zombies; the setup target of level 20 is 18.
        using var h = LevelWorld.Boot(20);
        h.StepSeconds(1);
        Assert.Equal("0/18", h.Text(GameplayPaths.EnemyCountText));
        h.Confirm();
        Assert.True(h.IsShown("Groups/L20"));
        // Two steps of 0.05 s bracket the 0.1 s delay: the setup target of 18 still shows after
        // the first, and the 20 registered zombies after the second.
        h.StepSeconds(0.05);
        Assert.Equal("0/18", h.Text(GameplayPaths.EnemyCountText));
        h.StepSeconds(0.05);
        Assert.Equal("0/20", h.Text(GameplayPaths.EnemyCountText));
    }
}
