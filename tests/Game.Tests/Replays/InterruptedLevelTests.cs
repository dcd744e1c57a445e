using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game.Replays;
using Xunit.Abstractions;

namespace DeadCount.Game.Tests.Replays;

/// <summary>
/// Level 1 played by the bot with ads on, interrupted after its first kill the way a player interrupts a level,
/// then played on to more kills; every recording it leaves replays headless to the same end.
/// </summary>
public class InterruptedLevelTests(ITestOutputHelper output)
{
    [Trait("Category", "Slow")]
    [Theory]
    [MemberData(nameof(InterruptedLevel.Table), MemberType = typeof(InterruptedLevel))]
    public void A_level_interrupted_after_a_kill_replays_to_the_same_kills_headshots_coins_and_time_left(string interruption)
    {
        var replays = InterruptedLevel.Play(interruption, out var killsThen, out var killsAtEnd);
        output.WriteLine($"{killsThen} kills before the interruption, {killsAtEnd} at the end");
        if (interruption.StartsWith("home", StringComparison.Ordinal))
            Assert.Equal(LevelOutcome.Left, LevelOutcome.From(Assert.Single(replays).Result)!.Value.Ending);
        else
        {
            Assert.True(killsAtEnd > (interruption.StartsWith("restart", StringComparison.Ordinal) ? 0 : killsThen), "no kill came after the interruption");
            Assert.Equal(interruption.StartsWith("restart", StringComparison.Ordinal) ? 2 : 1, replays.Count);
        }
        foreach (var replay in replays) PlaysAsRecorded(replay);
    }

    private void PlaysAsRecorded(Replay recorded)
    {
        var replay = ReplayFormat.Read(ReplayFormat.Write(recorded));
        using var again = DeadCountGame.CreateHarness(SaveStore.InMemory(), ReplayRun.FlagsFor(Settings.Empty), settingsFile: ReplayRun.SettingsOf(replay, new Log()));
        var lines = new List<string>();
        var code = ReplayRun.PlayHeadless(again.Runtime, replay, lines.Add);
        output.WriteLine(string.Join("\n", lines));
        Assert.True(code == 0, string.Join("\n", lines));
    }
}
