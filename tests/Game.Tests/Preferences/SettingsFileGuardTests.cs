/*
 * Puts something unusable or locked at the settings path, opens it with SettingsFile.Open, and
 * checks the values, the single log line and what is left in the folder. There are two outcomes: a
 * thing that is no file or is too big is moved to a .bad-1 name and saving carries on, while a
 * file that merely cannot be read now stays put and is not written for the rest of the run. Put
 * builds the faults by name.
 */
using System.Diagnostics;
using DeadCount.Engine.Platform;
using DeadCount.Game.Preferences;

namespace DeadCount.Game.Tests.Preferences;

/// <summary>What sits at settings.json may be no file at all, or far too big: start-up neither waits nor loads it.</summary>
public sealed class SettingsFileGuardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case has its own folder and log,
    /// and Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("deadcount-settings-").FullName;
    private readonly Log _log = new();

    private string FilePath => Path.Combine(_folder, SettingsFile.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The first string picks the case in Put, and the second is a fragment of the reason the log
    /// line must give. Both size faults share one reason.
    /// </summary>
    [Theory]
    [InlineData("a directory", "is a directory, not a file")]
    [InlineData("a named pipe", "is not a file")]
    [InlineData("a link to a named pipe", "is not a file")]
    [InlineData("one byte over the cap", "more than the")]
    [InlineData("3 GiB", "more than the")]
    public async Task A_file_that_is_not_one_or_is_too_big_is_set_aside_unread_and_the_defaults_used(string fault, string said)
    {
        Put(fault);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // A pipe must not hold start-up: opening has to return by itself.
        var file = await Task.Run(() => SettingsFile.Open(_folder, _log)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < SettingsFile.MaxFileBytes, "the file was read");

        Assert.Equal(1f, file.Settings.Audio.Master);
        var line = Assert.Single(_log.Lines);
        Assert.Contains(said, line);
        Assert.Contains("using the defaults", line);
        Assert.Contains(FilePath + ".bad-1", line);
        // Both checks are needed because a directory is set aside as a directory, which
        // File.Exists does not report.
        Assert.True(File.Exists(FilePath + ".bad-1") || Directory.Exists(FilePath + ".bad-1"), "nothing was set aside");

        // With the bad one out of the way, the player's next change is saved as usual.
        file.Settings.Change(s => s.Audio.Master = 0.5f);
        file.Save();
        // Opening again reads from disk, so 0.5 shows that the save really took the place of what
        // was moved away.
        Assert.Equal(0.5f, SettingsFile.Open(_folder, new Log()).Settings.Audio.Master);
    }

    [Fact]
    public void A_file_that_cannot_be_read_now_is_left_as_it_is_and_not_written_over_this_run()
    {
        const string mine = """{ "audio": { "master": 0.25 } }""";
        File.WriteAllText(FilePath, mine);
        SettingsFile file;
        // FileShare.None makes the open inside this block fail. The handle is closed again before
        // Save is called, so the refusal below comes from what Open found earlier and not from a
        // lock that is still held.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            file = SettingsFile.Open(_folder, _log);

        Assert.Equal(1f, file.Settings.Audio.Master);
        Assert.Contains("left as it is", Assert.Single(_log.Lines));
        file.Settings.Change(s => s.Audio.Master = 0.75f);
        file.Save();
        // Save does not throw when it refuses. The reason is left in UnsavedBecause, the text on
        // disk is unchanged, and no .bad copy is made.
        Assert.Contains("could not be read, and is not written over", file.UnsavedBecause);
        Assert.Equal(mine, File.ReadAllText(FilePath));
        Assert.Empty(Directory.GetFiles(_folder, SettingsFile.FileName + ".bad-*"));
    }

    [Fact]
    public void The_settings_the_game_writes_are_far_below_the_cap()
    {
        var file = SettingsFile.Open(_folder, _log);
        file.Settings.Change(s =>
        {
            foreach (var action in s.Bindings.Keys.ToList())
                s.Bindings[action] = new ActionBinding { Primary = "Key LeftBracket", Secondary = "Mouse WheelDown", Pad = "Pad RightTrigger" };
        });
        file.Save();
        // The file must be non-empty and at most a hundredth of the cap, which leaves ample room
        // before the game's own file could be taken for an oversized one.
        Assert.InRange(new FileInfo(FilePath).Length, 1, SettingsFile.MaxFileBytes / 100);
    }

    /// <summary>
    /// Both size faults go through the default branch, so a misspelt name would quietly become the
    /// case that is one byte over the cap.
    /// </summary>
    private void Put(string fault)
    {
        switch (fault)
        {
            case "a directory":
                Directory.CreateDirectory(FilePath);
                break;
            case "a named pipe":
                MakePipe(FilePath);
                break;
            case "a link to a named pipe":
                // The pipe gets a name of its own beside the settings file, so that FilePath
                // itself is only the link.
                MakePipe(FilePath + ".pipe");
                File.CreateSymbolicLink(FilePath, FilePath + ".pipe");
                break;
            default:
                File.WriteAllText(FilePath, "{}");
                // MaxFileBytes + 1 is the smallest length that is too big. The L in 3L << 30 is
                // needed, since the same shift in int overflows to a negative length.
                using (var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Write))
                    stream.SetLength(fault == "3 GiB" ? 3L << 30 : SettingsFile.MaxFileBytes + 1); // sparse: no disk space taken
                break;
        }
    }

    private static void MakePipe(string path)
    {
        // Runs the Unix mkfifo command and waits for it to end, so the pipe exists before the
        // settings are opened.
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
    }
}
