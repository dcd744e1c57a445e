namespace DeadCount.Desktop.Tests;

/// <summary>The program as a user starts it: headless runs, and a bad data folder explained without harm.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Headless_runs_the_frames_asked_for_and_logs_beside_the_save_data()
    {
        using var data = new TempFolder();
        var (exit, output) = GameProcess.Run(window: false, "--headless", "--frames", "90", "--data-dir", data.Path);
        Assert.True(exit == 0, output);
        Assert.True(File.Exists(Path.Combine(data.Path, "deadcount.log")), "no log file in the data folder");
    }

    [Fact]
    public void A_relative_data_folder_is_refused_with_a_clear_message()
    {
        var (exit, output) = GameProcess.Run(window: false, "--headless", "--frames", "1", "--data-dir", "relative/place");
        Assert.Equal(2, exit);
        Assert.Contains("must be an absolute path", output);
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "relative")));
    }
}
