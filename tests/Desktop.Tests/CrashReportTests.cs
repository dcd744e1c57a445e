/*
 * Makes the built game fail on purpose in a separate process and checks what the player is left
 * with: the exit code, the message, the report, the log and the saved progress. Exit code 3 stands
 * for a crash and 1 for a window that cannot be opened. Each test has its own temporary data
 * folder, so the files found there come from its own runs.
 */
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;
using DeadCount.Game.Preferences;
using DeadCount.Tests;

namespace DeadCount.Desktop.Tests;

/// <summary>The program failing as a player would meet it: a crash, a machine without a display, a bad settings file.</summary>
[Trait("Category", "Slow")]
public sealed class CrashReportTests
{
    [Theory]
    [InlineData("loop", "in the main loop")]
    [InlineData("thread", "on another thread")]
    public void A_crash_saves_progress_first_and_leaves_a_report_that_says_where_it_is(string where, string said)
    {
        using var data = new TempFolder();
        // The level and coin overrides give the run progress that a new folder would not have, so
        // the check at the end can tell that it was really saved.
        var (exit, output) = GameProcess.Run(window: false, "--headless", "--data-dir", data.Path, "--scene", "gameplay", "--level", "3", "--coins", "777", "--crash-test", where);

        Assert.True(exit == 3, output);
        var report = Assert.Single(Directory.GetFiles(data.Path, "crash-*.txt"));
        Assert.Contains($"Your progress was saved. A crash report is in {report}", output);
        var text = File.ReadAllText(report);
        Assert.StartsWith($"DeadCount {GameVersion.Text} crashed on ", text);
        // The leading line breaks require each heading to start a line of the report, and the flag
        // must appear with the value this case passed.
        foreach (var part in new[] { "\nSystem: ", "\nGraphics: ", $"--crash-test {where}", "\nException:\nSystem.InvalidOperationException: crash test: an error raised on purpose " + said, "log lines:\n" })
            Assert.Contains(part, text);
        // Only the text from "log lines:" onward is searched, so the phrase must come from the log
        // copied into the report and not from an earlier section.
        Assert.Contains("Development overrides applied", text[text.IndexOf("log lines:", StringComparison.Ordinal)..]);

        // What the player had when it crashed is what the next start finds.
        using var store = SaveStore.Open(data.Path, new Log());
        Assert.Equal((777, 3), (store.GetInt("Coin"), store.GetInt("Levels")));
    }

    [SkippableTheory]
    [InlineData("progress.dat is a folder")]
    [InlineData("the disk is full")]
    public void A_crash_that_cannot_save_says_so_and_why_and_puts_its_report_where_it_fits(string fault)
    {
        using var home = new TempFolder();
        using var temporary = new TempFolder();
        // A null disk also marks the other fault, and the branches below test for it; a using
        // declaration accepts null and then disposes nothing.
        using var disk = fault == "the disk is full" ? SmallDisk.Mount(kilobytes: 256) : null;
        var data = disk?.Path ?? home.Path;
        // A folder standing where the progress file belongs makes reading it fail, while the rest
        // of the data folder stays writable and can still take the report.
        if (disk is null) Directory.CreateDirectory(Path.Combine(data, "progress.dat"));
        else disk.Fill();

        // TMPDIR decides where .NET looks for the temporary folder on Unix, so a report that has
        // to move lands where this test can find it and is cleaned up afterwards.
        var (exit, output) = GameProcess.Run(window: false, new Dictionary<string, string> { ["TMPDIR"] = temporary.Path },
            "--headless", "--data-dir", data, "--scene", "gameplay", "--level", "3", "--coins", "777", "--crash-test", "loop");

        Assert.True(exit == 3, output);
        Assert.DoesNotContain("Your progress was saved", output);
        if (disk is null)
        {
            // Progress that could not be read must not be replaced, since the write could destroy
            // what the player had.
            Assert.Contains($"Your progress was not saved: {data}/progress.dat could not be read, and is not written over.", output);
            var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
            Assert.Contains($"A crash report is in {report}", output);
            return;
        }
        Assert.Contains("Your progress was not saved: No space left on device", output);
        Assert.Empty(Directory.GetFiles(data, "crash-*")); // not even an empty one
        var moved = Assert.Single(Directory.GetFiles(temporary.Path, "crash-*.txt"));
        Assert.Contains($"The crash report could not be written to {data} (No space left on device", output);
        Assert.Contains($"so it is in {moved}; please send it with a bug report.", output);
        Assert.Contains("crash test: an error raised on purpose in the main loop", File.ReadAllText(moved));
    }

    [Fact]
    public void Without_a_display_one_line_says_what_is_missing_and_points_at_headless()
    {
        using var data = new TempFolder();
        // Both variables are blanked because either one could lead the game to a display on the
        // machine running the tests.
        var environment = new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" };
        var (exit, output) = GameProcess.Run(window: false, environment, "--frames", "5", "--data-dir", data.Path);
        Assert.True(exit == 1, output);
        // Blank lines are dropped before counting, so a stack trace or a second message would fail
        // the test.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Equal("DeadCount cannot open its window: no display (neither DISPLAY nor WAYLAND_DISPLAY is set). It needs a display with OpenGL 3.3; --headless runs the game without a window.", line);
    }

    [Fact]
    public void A_driver_without_OpenGL_3_3_is_one_line_too_not_a_crash()
    {
        using var data = new TempFolder();
        // Mesa can pretend to be an old driver; the window library then cannot make a 3.3 context.
        var (exit, output) = GameProcess.Run(window: true, new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }, "--frames", "5", "--data-dir", data.Path);
        Assert.True(exit == 1, output);
        Assert.Contains("DeadCount cannot open its window: the graphics driver offers no OpenGL 3.3", output);
        Assert.Contains("--headless runs the game without a window.", output);
        // Exit code 1 and no report show that this was handled as an expected failure rather than
        // a crash.
        Assert.Empty(Directory.GetFiles(data.Path, "crash-*.txt"));
    }

    [Fact]
    public void The_log_of_each_run_starts_with_the_version_and_the_system()
    {
        using var data = new TempFolder();
        // Both runs share one folder, so the log must keep the first run's lines when the second
        // starts; the count of two below depends on it.
        for (var run = 0; run < 2; run++) Assert.Equal(0, GameProcess.Run(window: false, "--headless", "--frames", "2", "--data-dir", data.Path).ExitCode);
        var log = File.ReadAllLines(Path.Combine(data.Path, "deadcount.log"));
        var starts = log.Where(l => l.StartsWith("DeadCount ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, starts.Count);
        Assert.StartsWith($"DeadCount {GameVersion.Text} on ", log[0]);
        Assert.All(starts, l => Assert.Contains(", .NET ", l));
    }

    [Fact]
    public void Safe_mode_leaves_the_settings_file_alone_for_the_run()
    {
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, SettingsFile.FileName);
        // Unusable twice over: the width is text and the JSON breaks off before its braces close.
        const string unusable = "{ \"display\": { \"width\": \"huge\" ";
        File.WriteAllText(file, unusable);
        var (exit, output) = GameProcess.Run(window: false, "--headless", "--safe-mode", "--frames", "30", "--data-dir", data.Path);
        Assert.True(exit == 0, output);
        Assert.Equal(unusable, File.ReadAllText(file));
        // The wildcard would also match a copy with a suffix, such as settings.json.bak, so a
        // single match means nothing was set aside either.
        Assert.Single(Directory.GetFiles(data.Path, SettingsFile.FileName + "*"));
        Assert.Contains("Safe mode: settings.json is ignored", File.ReadAllText(Path.Combine(data.Path, "deadcount.log")));
    }
}
