using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Tests;

/// <summary>Textures carry their smaller levels, computed at load: each pixel the average of the four above it.</summary>
public sealed class TextureMipmapTests
{
    [Theory]
    [InlineData(TexturePattern.Checker)]
    [InlineData(TexturePattern.Bricks)]
    [InlineData(TexturePattern.Grass)]
    public void Every_level_down_to_one_pixel_follows_the_full_size_texture(TexturePattern pattern)
    {
        var texture = new Texture(pattern, new Color(0.9f, 0.2f, 0.1f), new Color(0.1f, 0.3f, 0.8f));
        var full = TexturePainter.Paint(texture);
        var all = TexturePainter.PaintWithMipmaps(texture);

        Assert.Equal(8, TexturePainter.Levels);
        Assert.Equal(full, all[..full.Length]);
        Assert.Equal(Enumerable.Range(0, 8).Sum(l => (128 >> l) * (128 >> l) * 4), all.Length);
        // The one-pixel level is the texture's average colour, within rounding at each level.
        var last = all[^4..];
        for (var c = 0; c < 4; c++)
        {
            var mean = Enumerable.Range(0, full.Length / 4).Average(i => full[i * 4 + c]);
            Assert.InRange(last[c], mean - 4, mean + 4);
        }
    }
}
