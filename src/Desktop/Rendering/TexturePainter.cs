using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Paints a texture pattern in two colours into RGBA pixels. Patterns tile seamlessly; one tile covers one
/// world unit at a tiling of 1.
/// </summary>
public static class TexturePainter
{
    public const int Size = 128;

    /// <summary>Levels from <see cref="Size"/> down to one pixel, each a quarter of the one before.</summary>
    public static readonly int Levels = (int)Math.Log2(Size) + 1;

    /// <summary>The texture and its smaller levels, each the average of the one above, one after the other.</summary>
    public static byte[] PaintWithMipmaps(Texture texture)
    {
        var total = 0;
        for (var level = 0; level < Levels; level++) total += (Size >> level) * (Size >> level) * 4;
        var pixels = new byte[total];
        Paint(texture).CopyTo(pixels, 0);
        var from = 0;
        for (int level = 1, to = Size * Size * 4; level < Levels; level++)
        {
            int side = Size >> level, above = side * 2;
            for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            for (var c = 0; c < 4; c++)
            {
                var a = from + ((y * 2) * above + x * 2) * 4 + c;
                var b = a + above * 4;
                pixels[to + (y * side + x) * 4 + c] = (byte)((pixels[a] + pixels[a + 4] + pixels[b] + pixels[b + 4] + 2) / 4);
            }
            from = to;
            to += side * side * 4;
        }
        return pixels;
    }

    public static byte[] Paint(Texture texture)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var t = Math.Clamp(Mix(texture.Pattern, x, y), 0f, 1f);
            var c = Color.Lerp(texture.Primary, texture.Secondary, t);
            var i = (y * Size + x) * 4;
            pixels[i] = ToByte(c.R);
            pixels[i + 1] = ToByte(c.G);
            pixels[i + 2] = ToByte(c.B);
            pixels[i + 3] = ToByte(c.A);
        }
        return pixels;
    }

    /// <summary>How much of the secondary colour a pixel takes, 0..1.</summary>
    private static float Mix(TexturePattern pattern, int x, int y)
    {
        float u = x / (float)Size, v = y / (float)Size;
        return pattern switch
        {
            TexturePattern.Checker => ((x / 32 + y / 32) & 1) == 0 ? 0f : 1f,
            TexturePattern.Stripes => (y / 16 & 1) == 0 ? 0f : 1f,
            TexturePattern.Bricks => Bricks(x, y),
            TexturePattern.Planks => Planks(x, y),
            TexturePattern.Noise => Noise.Fractal(u, v, 8, 3),
            TexturePattern.Asphalt => 0.6f * Noise.Fractal(u, v, 32, 2) + 0.4f * (Noise.Hash(x, y) > 0.93f ? 1f : 0f),
            TexturePattern.Grass => 0.7f * Noise.Fractal(u, v, 16, 3) + 0.3f * Noise.Hash(x, y / 3),
            TexturePattern.Concrete => 0.25f + 0.5f * Noise.Fractal(u, v, 4, 4) + 0.15f * Noise.Hash(x, y),
            TexturePattern.Bark => 0.5f * Noise.Fractal(u * 8f, v, 4, 3) + 0.5f * MathF.Abs(MathF.Sin(u * MathF.Tau * 6f + 3f * Noise.Fractal(u, v, 4, 2))),
            TexturePattern.Metal => 0.3f + 0.4f * Noise.Fractal(u, v * 8f, 2, 2) + (x % 64 < 2 || y % 64 < 2 ? 0.3f : 0f),
            TexturePattern.Skin => 0.35f * Noise.Fractal(u, v, 8, 3) + 0.25f * (Noise.Fractal(u, v, 4, 2) > 0.62f ? 1f : 0f),
            TexturePattern.Glow => Glow(u, v),
            _ => 0f,
        };
    }

    // Fully the secondary colour from just inside the rim, so a repeating sampler never bleeds the centre round.
    private static float Glow(float u, float v)
    {
        var d = MathF.Min(1f, 2.1f * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)));
        return d * d * (3f - 2f * d);
    }

    private static float Bricks(int x, int y)
    {
        const int height = 16, width = 32, mortar = 2;
        var row = y / height;
        var shifted = x + (row & 1) * width / 2;
        var joint = y % height < mortar || shifted % width < mortar;
        return joint ? 1f : 0.25f * Noise.Hash(shifted / width, row);
    }

    private static float Planks(int x, int y)
    {
        const int width = 32;
        var plank = x / width;
        var seam = x % width < 2 || (y + plank * 37) % Size < 2;
        var grain = 0.35f * Noise.Fractal(x / (float)Size * 4f, y / (float)Size * 0.5f, 8, 2) + 0.2f * Noise.Hash(plank, 7);
        return seam ? 1f : grain;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
