/*
 * Plays levels to a win and checks what is measured, stored as a record and shown on the
 * completion panel. A win is forced by raising the kill counter to the threshold or by moving the
 * player into the exit zone; one step lets the game notice it, and a further wait brings up the
 * panel. Records live in the store under keys that end in the level number, with "Hard" appended
 * for that difficulty. Handing the same store to a second world is how a later attempt meets an
 * earlier record.
 */
using DeadCount.Game;
using DeadCount.Game.Content.Levels;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Scenes;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Level;

public class LevelRecordKeeperTests
{
    [Fact]
    public void A_win_is_measured_kept_as_the_record_and_shown_against_it_and_a_worse_win_leaves_the_record()
    {
        using var h = LevelWorld.Boot(2).Confirm();
        Assert.Equal(Stars.Goals(StarGoals.For(2)), h.Text(GameplayPaths.BriefingGoals));
        // One kit is put in stock and the player is hurt to 60 hit points, so that pressing the
        // kit button really uses it and the run counts one kit.
        h.Store.SetInt("Health", 1);
        h.Player().HitPoints = 60f;
        h.Press(GameplayPaths.HealthKit).Step();
        h.StepSeconds(10);
        h.Counters().DeathCount = LevelTable.Find(2)!.KillThreshold;
        h.Step().StepSeconds(3.2);

        // Times are stored in whole milliseconds.
        var seconds = h.Store.GetInt("BestTime2") / 1000f;
        // The panel comes more than three seconds after the win, yet the time must stay under 11
        // s: it is taken at the win and not when the panel shows.
        Assert.InRange(seconds, 10f, 11f);
        Assert.Equal([0, 0, 1, 2], new[] { "BestHeadshots2", "BestAccuracy2", "FewestHealthKits2", "Stars2" }.Select(k => h.Store.GetInt(k)));
        Assert.Equal(Stars.Text(2) + "  NORMAL  " + RecordBoardBuilder.NewBest, h.Text(GameplayPaths.CompleteStars));
        Assert.Equal("BEST ON NORMAL", h.Text(GameplayPaths.Record + "/BestHeader"));
        Assert.Equal("1", h.Text(GameplayPaths.Record + "/HealthKits/Run"));
        Assert.True(h.IsShown(GameplayPaths.Record + "/Time/NewBest"));

        // The first harness stays open because its texts are compared with those of the second run
        // at the end.
        using var again = LevelWorld.Boot(2, store: h.Store).Confirm();
        // This run is slower but uses no health kit. Each value is judged on its own: the first
        // run's time stands, while the kit count improves from 1 to 0 and gets its own mark. The
        // headline stays without the new-best text.
        again.StepSeconds(20);
        again.Counters().DeathCount = LevelTable.Find(2)!.KillThreshold;
        again.Step().StepSeconds(3.2);
        Assert.Equal(seconds, again.Store.GetInt("BestTime2") / 1000f);
        Assert.Equal(0, again.Store.GetInt("FewestHealthKits2"));
        Assert.Equal(Stars.Text(2) + "  NORMAL", again.Text(GameplayPaths.CompleteStars));
        Assert.False(again.IsShown(GameplayPaths.Record + "/Time/NewBest"));
        Assert.True(again.IsShown(GameplayPaths.Record + "/HealthKits/NewBest"));
        Assert.Equal(h.Text(GameplayPaths.Record + "/Time/Run"), again.Text(GameplayPaths.Record + "/Time/Best"));
    }

    [Fact]
    public void A_win_on_hard_is_kept_as_hard_s_record_measured_against_hard_s_time_limit_and_says_so()
    {
        // The difficulty is changed in the callback, before the level is set up, so that setup
        // already works with Hard's time limit.
        using var h = LevelWorld.Boot(2, h => DeadCount.Game.Preferences.GameSettings.Of(h.Runtime).Change(s => s.Game.Difficulty = Difficulty.Hard)).Confirm();
        h.StepSeconds(30);
        h.Counters().DeathCount = LevelTable.Find(2)!.KillThreshold;
        h.Step().StepSeconds(3.2);

        // The win must not touch the record kept for Normal, whose key has no suffix.
        Assert.Equal(0, h.Store.GetInt("BestTime2"));
        Assert.InRange(h.Store.GetInt("BestTime2Hard") / 1000f, 30f, 31f);
        // 30 s of Hard's 80 s limit leaves more than half: a star for it (on Normal's 100 s it would be the same, on 50 s not).
        Assert.Equal(Stars.Text(h.Store.GetInt("Stars2Hard")) + "  HARD  " + RecordBoardBuilder.NewBest, h.Text(GameplayPaths.CompleteStars));
        Assert.Equal("BEST ON HARD", h.Text(GameplayPaths.Record + "/BestHeader"));
        Assert.Equal((Difficulty.Hard, h.Store.GetInt("Stars2Hard")), (PlayerProgressOf(h).Best(2).On, PlayerProgressOf(h).Best(2).Record.Stars));
    }

    private static DeadCount.Game.Progress.LevelRecords PlayerProgressOf(Engine.Hosting.GameHarness h) => DeadCount.Game.Progress.PlayerProgress.Of(h.Runtime).Records;

    [Fact]
    public void Reaching_the_exit_zone_is_a_win_measured_and_kept_as_the_record_too()
    {
        // Uses the real gameplay scene, since the exit zone is looked up under the group the level
        // content builds.
        var game = DeadCountGame.CreateHarness();
        game.Store.SetInt("Levels", 4);
        using var h = game.Boot(SceneNames.Gameplay).Confirm();
        h.StepSeconds(5);
        var exit = h.Find(LevelContentBuilder.GroupsName + "/L4/Exit");
        // Placing the player on the exit stands in for the walk, and no kills are made, so the win
        // can only come from the zone.
        h.Find(GameplayPaths.Player).Transform.Position = exit.Transform.Position;
        h.StepSeconds(1.2);

        Assert.True(h.IsShown(GameplayPaths.ZonePanel));
        // Five seconds of play plus at most the 1.2 s spent in the zone keep the time within this
        // range.
        Assert.InRange(h.Store.GetInt("BestTime4") / 1000f, 5f, 6.5f);
        Assert.InRange(h.Store.GetInt("Stars4"), 2, 3);
    }

    [Fact]
    public void A_number_past_the_last_level_states_no_goals_and_keeps_no_record()
    {
        using var h = LevelWorld.Boot(21).Confirm();
        Assert.Equal("", h.Text(GameplayPaths.BriefingGoals));
        // Fifty kills followed by four seconds would complete a real level, so the empty record
        // shows that an unlisted number is not recorded.
        h.Counters().DeathCount = 50;
        h.StepSeconds(4);
        Assert.All(DeadCount.Game.Progress.Keys.Record(21), key => Assert.Equal(0, h.Store.GetInt(key)));
    }
}
