using System.Text.Json;
using DeadCount.Desktop.Tour;
using DeadCount.Game;
using DeadCount.Game.Tour;

namespace DeadCount.Desktop.Tests;

/// <summary>The real game in a real window (under Xvfb): every tour stop is drawn and shows its texts where the engine put them.</summary>
[Trait("Category", "Slow")]
public sealed class ScreenshotTourTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 640)]
    [InlineData(1000, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    public void Every_stop_is_a_drawn_screen_with_its_texts_in_place_and_no_save_is_written(int width, int height)
    {
        using var shots = new TempFolder();
        using var data = new TempFolder();
        var (exit, output) = GameProcess.Run(window: true, "--" + GameFlags.ScreenshotTour.Name, shots.Path, "--data-dir", data.Path,
            "--width", width.ToString(System.Globalization.CultureInfo.InvariantCulture), "--height", height.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(exit == 0, $"The tour failed (exit {exit}):\n{output}");
        var manifest = JsonSerializer.Deserialize<TourManifest>(
            File.ReadAllText(Path.Combine(shots.Path, ScreenshotTour.ManifestFile)), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;
        Assert.Equal(TourStops.All.Select(s => s.Name).Append(ReplayTimelineShot.Name), manifest.Shots.Select(s => s.Name));
        foreach (var shot in manifest.Shots)
        {
            var image = PngImage.Load(Path.Combine(shots.Path, shot.Image));
            Assert.Equal((width, height), (shot.Width, shot.Height));
            Assert.Equal((shot.Width, shot.Height), (image.Width, image.Height));
            // A lit 3D view draws thousands of colours; an interface of flat shapes and text a few hundred; a blank frame a handful.
            Assert.True(DistinctColours(image) > 200, $"{shot.Name} looks blank: {DistinctColours(image)} colours");
            foreach (var text in shot.Texts)
            {
                Assert.True(text.Found, $"{shot.Name}: \"{text.Text}\" is not shown");
                var spread = Spread(image, text.X, text.Y, text.Width, text.Height);
                Assert.True(spread > 20.0, $"{shot.Name}: nothing drawn where \"{text.Text}\" should be ({text.X},{text.Y} {text.Width}x{text.Height}, spread {spread:0.0})");
            }
        }
        // The wall at the right of level 3's start is lit as its neighbours are, not a black face.
        var start = PngImage.Load(Path.Combine(shots.Path, GameplayTourStops.Level3Start + ".png"));
        var wall = Brightness(start, start.Width * 3 / 4, start.Height / 4, start.Width / 5, start.Height / 3);
        Assert.True(wall > 0.11, $"the wall beside level 3's start is dark: brightness {wall:0.00}");
        // Each stop plays on a store in memory: the player's save data is never written.
        Assert.All(Directory.GetFiles(data.Path), f => Assert.EndsWith(".log", f));
    }

    /// <summary>Mean brightness in a box, 0 to 1.</summary>
    private static double Brightness(PngImage image, int x, int y, int width, int height)
    {
        double sum = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
            {
                var p = image.Pixel(i, j);
                sum += 0.299 * (p & 0xFF) + 0.587 * (p >> 8 & 0xFF) + 0.114 * (p >> 16 & 0xFF);
            }
        return sum / (255.0 * width * height);
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2) seen.Add(image.Pixel(x, y) | 0xFF000000);
        return seen.Count;
    }

    /// <summary>Standard deviation of brightness in a box: a drawn text has strong contrast inside its box.</summary>
    private static double Spread(PngImage image, int x, int y, int width, int height)
    {
        Assert.True(width > 0 && height > 0 && x >= 0 && y >= 0 && x + width <= image.Width && y + height <= image.Height,
            $"text box {x},{y} {width}x{height} lies outside the {image.Width}x{image.Height} image");
        double sum = 0, squares = 0;
        var n = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
            {
                var p = image.Pixel(i, j);
                var brightness = 0.299 * (p & 0xFF) + 0.587 * (p >> 8 & 0xFF) + 0.114 * (p >> 16 & 0xFF);
                sum += brightness;
                squares += brightness * brightness;
                n++;
            }
        var mean = sum / n;
        return Math.Sqrt(Math.Max(0, squares / n - mean * mean));
    }
}
