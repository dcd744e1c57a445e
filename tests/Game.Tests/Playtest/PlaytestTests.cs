/*
 * Plays the game through the bot and checks the parts it stands on. The first test is a full run
 * from an empty store; the others cover how BotHands turns the view, how Autoplay.ParseRange reads
 * a level range, and what Autoplay.Run logs and returns. Every test that needs a game makes its
 * own harness.
 */
using System.Text.RegularExpressions;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Playtest;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;
using Xunit.Abstractions;

using DeadCount.Game.Tests.Level;

namespace DeadCount.Game.Tests.Playtest;

[Trait("Category", "Slow")]
public class PlaytestTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bot_wins_every_level_from_a_new_player_s_store_within_its_time_limit()
    {
        using var h = DeadCountGame.CreateHarness();
        var results = Autoplay.Play(h.Runtime, 1, 20, output.WriteLine);
        Assert.Equal(20, results.Count);
        Assert.All(results, r =>
        {
            Assert.True(r.Won, r.ToString());
            Assert.InRange(r.Seconds, 0f, r.TimeLimit);
            Assert.True(r.Kills >= LevelTable.All[r.Level - 1].KillThreshold, r.ToString());
        });
        Assert.True(h.Store.GetInt("Unlock") == 20);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(-1.5f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.2f, -0.4f)]
    public void A_turn_asked_of_the_hands_is_the_turn_the_view_makes_through_the_control_mapping(float right, float up)
    {
        using var h = DeadCountGame.CreateHarness();
        h.Store.SetInt("Levels", 1);
        h.Boot(SceneNames.Gameplay).DismissControlsCard().Press(GameplayPaths.BriefingOk).Step(5);
        var player = h.Get<FPSPlayer>(GameplayPaths.Player);
        // The comparison below needs this to stay the state from before the step.
        var before = player.Motor;
        var hands = new BotHands(h.Runtime);
        hands.Look(right, up);
        h.Step();
        hands.Release();
        // Yaw falls as the view turns right, hence the minus sign. Both comparisons round to two
        // decimals.
        Assert.Equal(-right, Wrap(player.Motor.Yaw - before.Yaw), 2);
        Assert.Equal(up, player.Motor.Pitch - before.Pitch, 2);
    }

    [Theory]
    [InlineData("1-20", 1, 20)]
    [InlineData("7", 7, 7)]
    [InlineData("3-5", 3, 5)]
    [InlineData("20-20", 20, 20)]
    public void A_level_or_a_range_of_levels_is_accepted(string text, int first, int last) =>
        Assert.Equal((first, last), Autoplay.ParseRange(text, out _));

    [Theory]
    [InlineData("0-3")]
    [InlineData("1-21")]
    [InlineData("5-2")]
    [InlineData("-1")]
    [InlineData(" 3")]
    [InlineData("1-2-3")]
    [InlineData("all")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_reason(string? text)
    {
        Assert.Null(Autoplay.ParseRange(text, out var problem));
        // The reason must name the option, so that a player at the command line knows which
        // argument was refused.
        Assert.Contains("--autoplay", problem);
    }

    [Fact]
    public void The_command_reports_each_level_and_the_count_won_and_a_bad_range_plays_nothing()
    {
        using var h = DeadCountGame.CreateHarness();
        Assert.Equal(0, Autoplay.Run(h.Runtime, "1"));
        var lines = h.Log.Lines;
        Assert.Contains(lines, l => Regex.IsMatch(l, @"^level 1: won in \d+\.\d s, \d+ kills, \d+ headshots, \+\d+ coins$"));
        Assert.Contains("1 of 1 levels won", lines);

        // A second harness keeps the first run's scene and log lines out of these checks.
        using var bad = DeadCountGame.CreateHarness();
        Assert.Equal(2, Autoplay.Run(bad.Runtime, "0"));
        // No active scene shows that the range was refused before any level was loaded.
        Assert.Null(bad.Runtime.Scenes.ActiveScene);
        Assert.Contains(bad.Log.Lines, l => l.StartsWith("error: --autoplay", StringComparison.Ordinal));
    }

    /// <summary>
    /// Brings an angle difference into -180 up to, but not including, 180. The C# remainder keeps
    /// the sign, so 540 is added to make it positive before the second one: 358 gives 898, then
    /// 178, then -2.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
