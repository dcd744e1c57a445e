/*
 * Starts the built game as a separate process with various flags and judges it only by its exit
 * code, its output and the files it leaves. Runs that need a data folder get a temporary one,
 * removed when the test ends.
 */
namespace DeadCount.Desktop.Tests;

/// <summary>The program as a user starts it: headless runs, and a bad data folder explained without harm.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Headless_runs_the_frames_asked_for_and_logs_beside_the_save_data()
    {
        using var data = new TempFolder();
        var (exit, output) = GameProcess.Run(window: false, "--headless", "--frames", "90", "--data-dir", data.Path);
        // The output serves as the failure message, so a failed run shows what the game printed.
        Assert.True(exit == 0, output);
        Assert.True(File.Exists(Path.Combine(data.Path, "deadcount.log")), "no log file in the data folder");
    }

    [Fact]
    public void A_relative_data_folder_is_refused_with_a_clear_message()
    {
        var (exit, output) = GameProcess.Run(window: false, "--headless", "--frames", "1", "--data-dir", "relative/place");
        Assert.Equal(2, exit);
        Assert.Contains("must be an absolute path", output);
        // A refusal must come before any folder is created, so the path's first part must not
        // exist beside the test binaries.
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "relative")));
    }

    /// <summary>
    /// Exit code 0 marks a request that was answered and 2 a command line that was refused, whether
    /// for an unknown flag, a bad number or an unusable value.
    /// </summary>
    [Theory]
    [InlineData(0, "--version")]
    [InlineData(0, "--help")]
    [InlineData(2, "--headless", "--fames", "10")]
    [InlineData(2, "--headless", "--frames", "ten")]
    [InlineData(2, "--headless", "--frames", "1", "--scene", "Nope")]
    [InlineData(2, "--headless", "--frames", "1", "--scene=TRUE")]
    [InlineData(2, "--headless", "--frames", "1", "--signup-url", "javascript:x")]
    [InlineData(2, "--headless", "--frames", "1", "--ads-config", "/nowhere/ads.json")]
    public void The_built_program_answers_help_and_version_and_refuses_a_misspelt_flag(int expected, params string[] args)
    {
        var (exit, output) = GameProcess.Run(window: false, args);
        Assert.True(exit == expected, output);
        if (args[0] == "--version") Assert.Equal($"DeadCount {Engine.Platform.GameVersion.Text}", output.Trim());
        if (args[0] == "--help") Assert.Contains("--safe-mode", output);
        if (expected == 2) Assert.Contains("Run DeadCount --help to see every flag.", output);
        // The prefix match covers both spellings, "--scene Nope" and "--scene=TRUE"; either
        // refusal must list the scenes that exist.
        if (args.Any(a => a.StartsWith("--scene", StringComparison.Ordinal))) Assert.Contains("Startup, MainMenu, Gameplay, range, demo", output);
    }
}
