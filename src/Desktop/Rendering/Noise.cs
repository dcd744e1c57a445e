namespace DeadCount.Desktop.Rendering;

/// <summary>Deterministic value noise that wraps at whole-unit coordinates, for tiling textures.</summary>
public static class Noise
{
    /// <summary>A repeatable pseudo-random value 0..1 for an integer pair.</summary>
    public static float Hash(int x, int y)
    {
        var h = unchecked((uint)x * 374761393u + (uint)y * 668265263u);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>Smooth noise over [0,1)² with the given number of cells per side, periodic in both directions.</summary>
    public static float Value(float u, float v, int cells)
    {
        var fx = u * cells;
        var fy = v * cells;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        float Corner(int x, int y) => Hash(Wrap(x, cells), Wrap(y, cells));
        var top = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * tx;
        var bottom = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>Octaves of value noise, each twice as fine and half as strong, normalised to 0..1.</summary>
    public static float Fractal(float u, float v, int cells, int octaves)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(u, v, cells << i) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
