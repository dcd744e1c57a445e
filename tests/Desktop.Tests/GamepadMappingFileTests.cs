using DeadCount.Desktop.Input;
using DeadCount.Engine.Platform;

namespace DeadCount.Desktop.Tests;

/// <summary>The mapping file in the data folder is read only when it is a file of a sensible size.</summary>
public sealed class GamepadMappingFileTests
{
    [Theory]
    [InlineData("a named pipe", "is not a file")]
    [InlineData("a folder", "is a directory")]
    [InlineData("3 GiB", "more than the")]
    public async Task A_mapping_file_that_is_no_file_or_far_too_big_is_passed_over_with_one_line(string fault, string said)
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, GamepadReader.MappingFile);
        switch (fault)
        {
            case "a named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var stream = File.Create(path)) stream.SetLength(3L << 30); // sparse
                break;
        }
        var log = new Log();

        // A pipe must not hold the window's start: loading has to return by itself.
        await Task.Run(() => GamepadReader.LoadMappings(data.Path, log)).WaitAsync(TimeSpan.FromSeconds(10));

        var line = Assert.Single(log.Lines);
        Assert.Contains(said, line);
        Assert.Contains("built-in mappings only", line);
    }
}
