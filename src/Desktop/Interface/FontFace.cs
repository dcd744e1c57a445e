using System.Numerics;
using Raylib_cs;

namespace DeadCount.Desktop.Interface;

/// <summary>One loaded font with its glyph advances looked up without the library, for layout.</summary>
public sealed unsafe class FontFace : IGlyphWidths
{
    private readonly Dictionary<int, float> _advance = new();
    private readonly float _fallback;

    public FontFace(Font font)
    {
        Font = font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            _advance[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        _fallback = _advance.TryGetValue('?', out var q) ? q : font.BaseSize * 0.5f;
    }

    public Font Font { get; }

    /// <summary>How far the pen moves after a character at a size.</summary>
    public float Advance(int codepoint, float size) => (_advance.TryGetValue(codepoint, out var a) ? a : _fallback) * size / Font.BaseSize;

    public float LineHeight(float size) => size * 1.2f;

    public void Draw(int codepoint, Vector2 position, float size, Color colour)
    {
        if (codepoint == ' ' || codepoint == '\t') return;
        Raylib.DrawTextCodepoint(Font, codepoint, position, size, colour);
    }
}
