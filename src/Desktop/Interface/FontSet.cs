using Raylib_cs;

namespace DeadCount.Desktop.Interface;

/// <summary>The shipped fonts, rasterised once at a large size and mipmapped so they scale down cleanly.</summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 64;

    /// <summary>Texts this large read as headings and use the bold face.</summary>
    public const float BoldFrom = 36f;

    public FontSet(string folder)
    {
        var codepoints = Codepoints();
        Regular = new FontFace(Load(Path.Combine(folder, "DejaVuSans.ttf"), codepoints));
        Bold = new FontFace(Load(Path.Combine(folder, "DejaVuSans-Bold.ttf"), codepoints));
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace For(float size) => size >= BoldFrom ? Bold : Regular;

    private static Font Load(string path, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The font {path} is missing from the installation", path);
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Latin letters with accents, common punctuation, arrows, stars and marks.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2717, 0x00D7, 0x21BA]);
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular.Font);
        Raylib.UnloadFont(Bold.Font);
    }
}
