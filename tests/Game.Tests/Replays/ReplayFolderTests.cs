/*
 * Checks how finished levels are kept as replay files: which ones stay, what a failed save costs,
 * which files are refused on loading and which leftovers are removed. The tests build a small
 * replay in memory with Level, in some cases spoil one part of it, and put it on disk through
 * ReplayFolder.Save or ReplayFormat.Write. They then judge by the directory, the log or what
 * ReplayRun.Load does with the file. No level is played here, so the replays hold no frames and no
 * input.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Randomness;
using DeadCount.Engine.Replays;
using DeadCount.Engine.Time;
using DeadCount.Game.Replays;

namespace DeadCount.Game.Tests.Replays;

public sealed class ReplayFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case works in a folder of its own,
    /// and Dispose removes it with whatever the case left there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("deadcount-replays-").FullName;
    private readonly Log _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_latest_twenty_levels_are_kept_in_the_order_played_the_oldest_going_first_and_other_files_left_alone()
    {
        var folder = new ReplayFolder(Path.Combine(_folder, "replays"), _log);
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "mine");
        // With Kept at 20 this saves 23 replays, and i % 20 + 1 keeps the level between 1 and 20:
        // i = 4 is level 5, i = 20 wraps to level 1, i = 23 is level 4. Saves 1 to 3 are pushed
        // out, which is why the names below begin at 000004.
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
        // A plain file already holds the folder's name, so the directory cannot be made. Save must
        // answer null and log it; an exception would fail the test.
        File.WriteAllText(blocked, "a file where the folder should be");
        Assert.Null(new ReplayFolder(blocked, _log).Save(Level(1)));
        Assert.Contains(_log.Lines, l => l.Contains("could not be saved"));
    }

    /// <summary>
    /// Each row pairs a way to spoil the replay with a part of the message expected in the refusal.
    /// The problem text is also the key compared below: a misspelt one would write an unspoilt
    /// replay, which loads, and Assert.Throws would fail.
    /// </summary>
    [Theory]
    [InlineData("missing", "there is no such file")]
    [InlineData("another version", "recorded by DeadCount 0.9.0")]
    [InlineData("no ending", "does not say how the level ended")]
    [InlineData("a scene that does not exist", "it is damaged (it names the scene 'Nope', where levels are played in 'Gameplay')")]
    [InlineData("the gameplay scene in lower case", "it names the scene 'gameplay'")]
    [InlineData("junk after the checksum", "it is damaged (3 bytes follow its end)")]
    [InlineData("the level's data changed since", "level 2's data has changed since it was recorded (fingerprint 0123abcd then, ")]
    [InlineData("no fingerprint of the level's data", "it does not say which data its level was played on")]
    [InlineData("a level the game does not have", "it is of level 21, which this game does not have")]
    [InlineData("no level", "it does not say which level it is of")]
    [InlineData("a directory", "it is a directory, not a file")]
    [InlineData("a named pipe", "it is not a file (a pipe or a device)")]
    [InlineData("1 GiB", "it is not a DeadCount replay (it is 1,073,741,824 bytes long, more than the 83,886,080 it may have)")]
    public async Task A_replay_the_game_cannot_check_is_refused_before_it_plays(string problem, string reason)
    {
        var path = Path.Combine(_folder, "x.dcreplay");
        var replay = Level(2);
        if (problem == "another version") replay = replay with { GameVersion = "0.9.0" };
        if (problem == "no ending") replay = replay with { Result = new Dictionary<string, string>() };
        if (problem == "a scene that does not exist") replay = replay with { Scene = "Nope" };
        if (problem == "the gameplay scene in lower case") replay = replay with { Scene = "gameplay" };
        if (problem == "the level's data changed since") replay = WithFact(replay, LevelRecorder.LevelDataFact, "0123abcd");
        if (problem == "no fingerprint of the level's data") replay = WithFact(replay, LevelRecorder.LevelDataFact, null);
        // The level is changed through the fact because Level(21) would need a fingerprint from
        // the level table for a level the game does not have.
        if (problem == "a level the game does not have") replay = WithFact(replay, LevelRecorder.LevelFact, "21");
        if (problem == "no level") replay = WithFact(replay, LevelRecorder.LevelFact, null);
        switch (problem)
        {
            case "missing": break;
            case "junk after the checksum": File.WriteAllBytes(path, [.. ReplayFormat.Write(replay), 1, 2, 3]); break;
            case "a directory": Directory.CreateDirectory(path); break;
            case "a named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    // The exit code is checked so that a pipe that could not be made fails here
                    // and not later as a puzzling wrong refusal.
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            // Sparse: a gigabyte claimed without the disk or the memory for it.
            case "1 GiB":
                using (var big = File.Create(path)) big.SetLength(1L << 30);
                break;
            default: File.WriteAllBytes(path, ReplayFormat.Write(replay)); break;
        }
        // A pipe would hold the read for as long as nothing writes to it: the refusal must not wait.
        var (refusal, allocated) = await Task.Run(() =>
        {
            // The counter belongs to one thread, so both readings and the load between them stay
            // in this synchronous lambda; an await inside could resume on another thread and make
            // the difference meaningless.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var refused = Assert.Throws<InvalidReplayException>(() => ReplayRun.Load(path));
            return (refused, GC.GetAllocatedBytesForCurrentThread() - before);
        }).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Contains(reason, refusal.Message);
        // 16 << 20 is 16 MiB, well under the 1 GiB of the sparse file, so reading that file into
        // memory before refusing it would break this limit.
        Assert.True(allocated < 16 << 20, $"{allocated:N0} bytes taken: the file was read before it was refused");
    }

    [Fact]
    public void A_replay_half_written_when_the_game_was_killed_is_cleaned_up_at_the_next_start_and_nothing_else()
    {
        var folder = new ReplayFolder(Path.Combine(_folder, "replays"), _log);
        Assert.NotNull(folder.Save(Level(1)));
        var leftover = Path.Combine(folder.Path, "000002-level-02.dcreplay.tmp");
        File.WriteAllBytes(leftover, [1, 2]);
        // This ends in .tmp too but is not named like a replay, so cleaning up by extension alone
        // would delete it.
        File.WriteAllText(Path.Combine(folder.Path, "notes.tmp"), "mine");
        folder.CleanLeftovers();
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(Path.Combine(folder.Path, "notes.tmp")));
        Assert.Single(folder.Files());
        Assert.Contains(_log.Lines, l => l.Contains("000002-level-02.dcreplay.tmp", StringComparison.Ordinal));
        // A folder that was never created has to be passed over without an exception.
        new ReplayFolder(Path.Combine(_folder, "none yet"), _log).CleanLeftovers();
    }

    /// <summary>
    /// Copies the facts before changing them, because "with" copies only the reference and the old
    /// replay would change as well. A null value removes the fact, which makes the cases where it
    /// is missing.
    /// </summary>
    private static Replay WithFact(Replay replay, string fact, string? value)
    {
        var facts = new Dictionary<string, string>(replay.Facts);
        if (value is null) facts.Remove(fact);
        else facts[fact] = value;
        return replay with { Facts = facts };
    }

    /// <summary>
    /// Builds a replay of a won level that loads as it stands, so a refusal can be put down to the
    /// one part a test spoils. The fingerprint comes from the current level table, so edits to
    /// level data do not break it; the level must be in that table.
    /// </summary>
    private static Replay Level(int level) => new()
    {
        GameVersion = GameVersion.Text, Generator = Pcg32.Name, Scene = "Gameplay", Seed = level, BeganInFrame = false, Clock = new ClockState(),
        StoreNumbers = new Dictionary<string, int>(), StoreTexts = new Dictionary<string, string>(),
        Facts = new Dictionary<string, string>
        {
            [LevelRecorder.LevelFact] = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [LevelRecorder.LevelDataFact] = Game.Level.LevelTable.Find(level)!.Fingerprint,
        },
        Result = new LevelOutcome(LevelOutcome.Won, 3, 1, 50, 12f).ToFacts(),
        Frames = 0, Input = [],
    };
}
