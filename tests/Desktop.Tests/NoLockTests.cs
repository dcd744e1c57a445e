using DeadCount.Engine.Storage;

namespace DeadCount.Desktop.Tests;

/// <summary>A data folder whose lock cannot be taken is left alone: the game says why and does not start.</summary>
[Trait("Category", "Slow")]
public sealed class NoLockTests
{
    [Theory]
    [InlineData("a folder", false)]
    [InlineData("a folder", true)]
    [InlineData("a link into a folder that is not there", false)]
    public void Without_the_lock_the_game_says_why_on_stderr_and_in_its_window_and_writes_nothing(string inTheWay, bool window)
    {
        using var data = new TempFolder();
        var lockPath = Path.Combine(data.Path, DataFolderLock.FileName);
        if (inTheWay == "a folder") Directory.CreateDirectory(lockPath);
        else File.CreateSymbolicLink(lockPath, Path.Combine(data.Path, "gone", DataFolderLock.FileName));
        var before = Directory.GetFileSystemEntries(data.Path, "*", SearchOption.AllDirectories).Order().ToList();

        var (exit, output) = GameProcess.Run(window, "--frames", "20", "--data-dir", data.Path, "--scene", "gameplay", "--level", "2", window ? "--vsync" : "--headless", window ? "false" : "true");

        // xvfb-run now and then fails to tidy its own folder after a quick exit and says so with its own code.
        var xvfbTidy = window && exit == 5 && output.Contains("xvfb-run: error: problem while cleaning up", StringComparison.Ordinal);
        Assert.True(exit == 2 || xvfbTidy, $"exit {exit}:\n{output}");
        Assert.Contains($"DeadCount cannot start: The data folder {data.Path} could not be locked", output);
        Assert.Contains("so the game does not start", output);
        Assert.Equal(before, Directory.GetFileSystemEntries(data.Path, "*", SearchOption.AllDirectories).Order().ToList());
    }
}
