/*
 * Has the bot play levels 1 to 20 at a chosen difficulty and checks wins, time limits and guns
 * owned. Play creates a new harness with in-memory settings for each run, so two difficulties can
 * be compared without sharing progress.
 */
using DeadCount.Engine.Platform;
using DeadCount.Game.Armory;
using DeadCount.Game.Level;
using DeadCount.Game.Playtest;
using DeadCount.Game.Progress;
using Xunit.Abstractions;

namespace DeadCount.Game.Tests.Playtest;

[Trait("Category", "Slow")]
public class DifficultyPlaytestTests(ITestOutputHelper output)
{
    private List<LevelResult> Play(Difficulty difficulty, out PlayerProgress progress)
    {
        var flags = Settings.Empty.With(GameFlags.Difficulty, difficulty);
        using var h = DeadCountGame.CreateHarness(settings: flags, settingsFile: DeadCount.Game.Preferences.SettingsFile.InMemory(new Log(), flags));
        output.WriteLine(difficulty.ToString());
        var results = Autoplay.Play(h.Runtime, 1, 20, output.WriteLine);
        // Fetched while the harness is alive, because the caller reads it after this method has
        // disposed the harness.
        progress = PlayerProgress.Of(h.Runtime);
        return results;
    }

    [Fact]
    public void On_hard_the_bot_wins_all_twenty_with_the_starting_mp5_in_the_shorter_time()
    {
        var results = Play(Difficulty.Hard, out var progress);
        Assert.Equal(20, results.Count);
        Assert.All(results, r =>
        {
            Assert.True(r.Won, r.ToString());
            // Levels count from 1 and the table from 0. MathF.Round takes halves to the even
            // number, so 52.5 would give 52.
            Assert.Equal(MathF.Round(LevelTable.All[r.Level - 1].TimeLimit * DifficultyFactors.Hard.TimeLimit), r.TimeLimit);
        });
        for (var gun = 0; gun < GunCatalogue.Count; gun++) Assert.Equal(gun == GunCatalogue.Starter.Position, progress.Guns.Owns(gun));
    }

    [Fact]
    public void Easy_leaves_more_time_than_normal_on_every_level()
    {
        var normal = Play(Difficulty.Normal, out _);
        var easy = Play(Difficulty.Easy, out _);
        Assert.All(normal.Zip(easy), pair =>
        {
            var (n, e) = pair;
            Assert.True(n.Won && e.Won, $"{n} / {e}");
            // Compares time left, not time taken: 55 s of 80 on easy (25 left) beats 40 s of 60 on
            // normal (20 left).
            Assert.True(e.TimeLimit - e.Seconds > n.TimeLimit - n.Seconds, $"level {n.Level}: {e.TimeLimit - e.Seconds:0.0} s left on easy, {n.TimeLimit - n.Seconds:0.0} s on normal");
        });
    }
}
