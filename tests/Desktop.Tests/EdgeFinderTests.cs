namespace DeadCount.Desktop.Tests;

/// <summary>
/// The edge filter finds edges from three reads a pixel where the driver allows, borrowing two from the pixels
/// beside it; the level benchmark puts the same frames through both ways and compares the window pixel for pixel.
/// Odd sizes are where the borrowing can go wrong: a block hangs over the picture's edge, or starts on an odd row.
/// </summary>
[Trait("Category", "Slow")]
public sealed class EdgeFinderTests
{
    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1279, 719, 100)]
    [InlineData(1280, 720, 79)]
    public void Three_reads_a_pixel_find_the_same_edges_as_five(int width, int height, int renderScale)
    {
        using var data = new TempFolder();
        var (_, output) = GameProcess.Run(window: true, "--bench-levels", "--bench-only", "farm", "--bench-rounds", "1", "--bench-frames", "10",
            "--bench-first-seconds", "0", "--width", $"{width}", "--height", $"{height}", "--render-scale", $"{renderScale}", "--data-dir", data.Path);
        var line = output.Split('\n').SingleOrDefault(l => l.StartsWith("farm: ", StringComparison.Ordinal));
        Assert.True(line is not null, output);
        Assert.StartsWith($"{width}x{height}", output.TrimStart());
        Assert.True(line.Contains("the same pixels as from three", StringComparison.Ordinal) || line.Contains("has no GLSL 4.50", StringComparison.Ordinal), line);
    }
}
