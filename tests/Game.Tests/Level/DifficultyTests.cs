/*
 * Boots levels at a chosen difficulty and compares the result with the unscaled tables: LevelTable
 * for time limits and kill thresholds, ZombieStats for speed and damage. Boot sets the difficulty
 * in the callback, early enough for the level to be set up with it. The last test changes it
 * afterwards instead, to show that a running level keeps the values it began with.
 */
using DeadCount.Game.Level;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Level;

public class DifficultyTests
{
    private static Engine.Hosting.GameHarness Boot(int level, Difficulty difficulty) =>
        LevelWorld.Boot(level, h => GameSettings.Of(h.Runtime).Change(s => s.Game.Difficulty = difficulty));

    /// <summary>
    /// Levels count from 1 and the manager's array from 0. Inactive zombies are included, so those
    /// not yet switched on are checked as well.
    /// </summary>
    private static List<AI> Zombies(Engine.Hosting.GameHarness h, int level)
    {
        var zombies = new List<AI>();
        h.Manager().L[level - 1]!.GetComponentsInChildren(zombies, includeInactive: true);
        return zombies;
    }

    [Theory]
    [InlineData(Difficulty.Normal, 1f, 1f, 1f)]
    [InlineData(Difficulty.Easy, 0.8f, 0.5f, 1.5f)]
    [InlineData(Difficulty.Hard, 1.15f, 1.25f, 0.8f)]
    public void A_difficulty_scales_the_zombies_pace_and_bite_and_the_time_limit_by_its_stated_factors(Difficulty difficulty, float speed, float damage, float time)
    {
        // Pins the factors to literal numbers first, since the checks below would follow a wrong
        // factor only as far as these inline values.
        Assert.Equal(new DifficultyFactors(speed, damage, time), DifficultyFactors.For(difficulty));
        foreach (var level in new[] { 1, 7, 20 })
        {
            using var h = Boot(level, difficulty);
            // The scaled limit is rounded to whole seconds; level 1's 60 s becomes 90 on Easy and
            // 48 on Hard.
            var limit = MathF.Round(LevelTable.All[level - 1].TimeLimit * time);
            Assert.Equal((limit, difficulty), (h.Manager().TimeLimit, h.Manager().Difficulty));
            // Allows for up to 0.1 s of countdown already run during the boot.
            Assert.InRange(h.Manager().TimeLeft, limit - 0.1f, limit);
            Assert.All(Zombies(h, level), ai =>
            {
                Assert.Equal(ZombieStats.Walker.Speed * speed, ai.Speed, 4);
                Assert.Equal(ZombieStats.Walker.AttackDamage * damage, ai.AttackDamage, 4);
            });
        }
    }

    [Theory]
    [InlineData(Difficulty.Easy)]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Hard)]
    public void Kill_thresholds_do_not_change_with_the_difficulty(Difficulty difficulty)
    {
        using var h = Boot(6, difficulty).Confirm();
        // Index 5 is level 6. The count is set one short of the threshold, where Check must stay
        // true; the next death turns it false on each difficulty.
        h.Counters().DeathCount = LevelTable.All[5].KillThreshold - 1;
        h.StepSeconds(0.5);
        Assert.True(h.Get<WinCondition>(Game.Level.Interface.GameplayPaths.LevelManager).Check);
        h.Counters().DeathCount++;
        h.Step(2);
        Assert.False(h.Get<WinCondition>(Game.Level.Interface.GameplayPaths.LevelManager).Check);
    }

    [Fact]
    public void A_difficulty_changed_during_a_level_counts_from_the_next_one()
    {
        using var h = Boot(2, Difficulty.Hard);
        GameSettings.Of(h.Runtime).Change(s => s.Game.Difficulty = Difficulty.Easy);
        h.Step();
        Assert.Equal(Difficulty.Hard, h.Manager().Difficulty);
        // Level 2's 100 s times the Hard factor 0.8; had Easy taken hold, it would be 150.
        Assert.Equal(80f, h.Manager().TimeLimit);
    }
}
