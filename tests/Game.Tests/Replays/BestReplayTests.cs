using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Level;
using DeadCount.Game.Progress;
using DeadCount.Game.Replays;

namespace DeadCount.Game.Tests.Replays;

public sealed class BestReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("deadcount-best-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Trait("Category", "Slow")]
    [Fact]
    public void A_win_that_sets_a_new_best_time_keeps_its_replay_beside_the_record_and_a_slower_win_leaves_it()
    {
        var log = new Log();
        var folder = new ReplayFolder(Path.Combine(_folder, "replays"), log);
        var store = SaveStore.InMemory();
        using var runtime = DeadCountGame.CreateRuntime(Settings.Empty, store, log, PlatformServices.Headless(), replays: folder);
        var records = PlayerProgress.Of(runtime).Records;
        var bot = new Game.Playtest.Playtest(runtime);
        Game.Playtest.Playtest.NewPlayer(PlayerProgress.Of(runtime));
        var file = folder.Best.FileFor(1, Difficulty.Normal);
        Assert.EndsWith(Path.Combine("replays", "best", "level-01.dcreplay"), file);

        Win(runtime, bot);
        var first = File.ReadAllBytes(file);
        var best = ReplayRun.Load(file);
        Assert.Equal(LevelOutcome.Won, LevelOutcome.From(best.Result)!.Value.Ending);
        Assert.Equal("1", best.Facts[LevelRecorder.LevelFact]);
        Assert.Equal(LevelTable.Find(1)!.Fingerprint, best.Facts[LevelRecorder.LevelDataFact]);

        // A record faster than any run: the next win beats the headshots or accuracy at most, not the time.
        store.SetInt(Keys.On(Keys.BestTime(1), Difficulty.Normal), 1);
        Win(runtime, bot);
        Assert.Equal(first, File.ReadAllBytes(file));
        Assert.Single(log.Lines, l => l.Contains("Best run of level 1 saved"));

        // A record slower than any run: the next win is the new best, and its replay replaces the file.
        store.SetInt(Keys.On(Keys.BestTime(1), Difficulty.Normal), 999_000);
        Win(runtime, bot);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("Best run of level 1 saved")));
        Assert.True(records.Of(1).TimeMs < 999_000);
        Assert.Empty(Directory.GetFiles(folder.Best.Path, "*.tmp"));
        Assert.False(folder.Best.Has(1, Difficulty.Hard));
    }

    // The completion panel may come up in the bot's last frame: the recording ends on the frame after.
    private static void Win(GameRuntime runtime, Game.Playtest.Playtest bot)
    {
        Assert.True(bot.Play(1).Won);
        runtime.Step(HeadlessRunner.DefaultFrameSeconds);
    }
}
