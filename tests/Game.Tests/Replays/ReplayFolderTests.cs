using DeadCount.Engine.Platform;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Time;
using DeadCount.Game.Replays;

namespace DeadCount.Game.Tests.Replays;

public sealed class ReplayFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("deadcount-replays-").FullName;
    private readonly Log _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_latest_twenty_levels_are_kept_in_the_order_played_the_oldest_going_first_and_other_files_left_alone()
    {
        var folder = new ReplayFolder(Path.Combine(_folder, "replays"), _log);
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "mine");
        for (var i = 1; i <= ReplayFolder.Kept + 3; i++) Assert.NotNull(folder.Save(Level(i % 20 + 1)));

        var names = folder.Files().Select(Path.GetFileName).ToList();
        Assert.Equal(ReplayFolder.Kept, names.Count);
        Assert.Equal("000004-level-05.dcreplay", names[0]);
        Assert.Equal("000023-level-04.dcreplay", names[^1]);
        Assert.True(File.Exists(Path.Combine(folder.Path, "notes.txt")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        Assert.Equal("5", ReplayRun.Load(Path.Combine(folder.Path, names[0]!)).Facts[LevelRecorder.LevelFact]);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_the_replay_and_a_log_line_only()
    {
        var blocked = Path.Combine(_folder, "replays");
        File.WriteAllText(blocked, "a file where the folder should be");
        Assert.Null(new ReplayFolder(blocked, _log).Save(Level(1)));
        Assert.Contains(_log.Lines, l => l.Contains("could not be saved"));
    }

    [Theory]
    [InlineData("missing", "there is no such file")]
    [InlineData("another version", "recorded by DeadCount 0.9.0")]
    [InlineData("no ending", "does not say how the level ended")]
    public void A_replay_the_game_cannot_check_is_refused_before_it_plays(string problem, string reason)
    {
        var path = Path.Combine(_folder, "x.dcreplay");
        var replay = Level(2);
        if (problem == "another version") replay = replay with { GameVersion = "0.9.0" };
        if (problem == "no ending") replay = replay with { Result = new Dictionary<string, string>() };
        if (problem != "missing") File.WriteAllBytes(path, ReplayFormat.Write(replay));
        var refusal = Assert.Throws<InvalidReplayException>(() => ReplayRun.Load(path));
        Assert.Contains(reason, refusal.Message);
    }

    private static Replay Level(int level) => new()
    {
        GameVersion = GameVersion.Text, Scene = "Gameplay", Seed = level, BeganInFrame = false, Clock = new ClockState(),
        StoreNumbers = new Dictionary<string, int>(), StoreTexts = new Dictionary<string, string>(),
        Facts = new Dictionary<string, string> { [LevelRecorder.LevelFact] = level.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        Result = new LevelOutcome(LevelOutcome.Won, 3, 1, 50, 12f).ToFacts(),
        Frames = 0, Input = [],
    };
}
