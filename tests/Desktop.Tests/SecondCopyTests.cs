using DeadCount.Engine.Storage;

namespace DeadCount.Desktop.Tests;

/// <summary>Two copies of the game on one data folder: the second says so and touches nothing; bots run beside both.</summary>
[Trait("Category", "Slow")]
public sealed class SecondCopyTests
{
    [Fact]
    public async Task A_second_copy_explains_itself_and_leaves_the_files_alone_while_bots_still_run_side_by_side()
    {
        using var data = new TempFolder();
        var first = GameProcess.StartHeadless("--data-dir", data.Path);
        try
        {
            await WaitFor(() => File.Exists(Path.Combine(data.Path, DataFolderLock.FileName)), "the first copy never took the data folder");
            var before = Snapshot(data.Path);

            foreach (var window in new[] { false, true })
            {
                var (exit, output) = GameProcess.Run(window, "--frames", "20", "--data-dir", data.Path, window ? "--vsync" : "--headless", window ? "false" : "true");
                // xvfb-run now and then fails to tidy its own folder after a quick exit and says so with its own code.
                var xvfbTidy = window && exit == 5 && output.Contains("xvfb-run: error: problem while cleaning up", StringComparison.Ordinal);
                Assert.True(exit == 2 || xvfbTidy, $"window {window}: exit {exit}:\n{output}");
                Assert.Contains("another copy of the game is using the data folder " + data.Path, output, StringComparison.OrdinalIgnoreCase);
                Assert.Equal(before, Snapshot(data.Path));
            }

            var bots = new[] { 0, 1 }.Select(_ => Task.Run(() => GameProcess.Run(false, "--headless", "--autoplay", "1", "--data-dir", data.Path))).ToArray();
            foreach (var (exit, output) in await Task.WhenAll(bots))
            {
                Assert.True(exit == 0, output);
                Assert.Contains("1 of 1 levels won", output);
            }
        }
        finally
        {
            first.Kill(); // a hard stop, as a crash would: the OS gives the lock back
            await first.WaitForExitAsync();
        }

        var (again, said) = GameProcess.Run(window: false, "--headless", "--frames", "20", "--data-dir", data.Path);
        Assert.True(again == 0, said);
        Assert.False(File.Exists(Path.Combine(data.Path, DataFolderLock.FileName)), "a clean exit leaves no lock file behind");
    }

    private static Dictionary<string, long> Snapshot(string folder) =>
        Directory.GetFiles(folder).Where(f => !f.EndsWith(".log", StringComparison.Ordinal)).ToDictionary(f => f, f => new FileInfo(f).Length);

    private static async Task WaitFor(Func<bool> condition, string failure)
    {
        for (var i = 0; i < 600 && !condition(); i++) await Task.Delay(50);
        Assert.True(condition(), failure);
    }
}
