using DeadCount.Engine.Replays;
using DeadCount.Engine.Storage;
using DeadCount.Game.Playtest;
using DeadCount.Game.Replays;
using Xunit.Abstractions;

namespace DeadCount.Game.Tests.Replays;

public class ReplayPlaybackTests(ITestOutputHelper output)
{
    [Fact]
    public void Three_levels_the_bot_played_replay_headless_to_the_same_kills_headshots_coins_and_time_left()
    {
        var replays = new List<Replay>();
        using (var h = DeadCountGame.CreateHarness())
        {
            LevelRecorder.Of(h.Runtime).Finished += replays.Add;
            var results = Autoplay.Play(h.Runtime, 1, 3, output.WriteLine);
            Assert.All(results, r => Assert.True(r.Won, r.ToString()));
        }
        Assert.Equal(3, replays.Count);
        foreach (var recorded in replays)
        {
            // Through the file format, as a player's replay comes.
            var replay = ReplayFormat.Read(ReplayFormat.Write(recorded));
            var outcome = LevelOutcome.From(replay.Result)!.Value;
            Assert.Equal(LevelOutcome.Won, outcome.Ending);
            using var again = DeadCountGame.CreateHarness(SaveStore.InMemory(), settingsFile: ReplayRun.SettingsOf(replay, new Engine.Platform.Log()));
            var lines = new List<string>();
            var code = ReplayRun.PlayHeadless(again.Runtime, replay, lines.Add);
            output.WriteLine(string.Join("\n", lines));
            Assert.True(code == 0, string.Join("\n", lines));
            Assert.Equal(recorded.Frames, LevelRecorder.Of(again.Runtime).Last!.Frames);
        }
    }
}
