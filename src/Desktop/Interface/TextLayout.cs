/*
 * Turns a string into positioned glyphs in three steps: Flatten makes one coloured entry per code
 * point, Break cuts those entries into index ranges, and Build places each range by alignment. The
 * private lists are cleared and refilled on each build, so a layout can be reused without new
 * lists. Callers ask Matches first and call Build only when it says no, as Build itself doesn't
 * check. Positions are relative to the box's top left, so moving the box needs no rebuild.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using EngineColor = DeadCount.Engine.Rendering.Color;

namespace DeadCount.Desktop.Interface;

/// <summary>
/// A text broken into lines and placed in its rectangle: wrapped at spaces (or mid-word when a word is too
/// long), aligned, with the colour of its rich-text run on every glyph. Built when the text or box changes.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<(int Codepoint, EngineColor? Colour)> _chars = new();
    /// <summary>
    /// Start is inclusive and End exclusive, both indexing _chars; Width leaves out trailing
    /// spaces.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = new();

    /// <summary>
    /// The live list, not a copy: the next Build replaces its contents.
    /// </summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public string Text { get; private set; } = "";

    public float FontSize { get; private set; }

    public Vector2 BoxSize { get; private set; }

    public TextAlign Align { get; private set; }

    public bool Wrap { get; private set; }

    /// <summary>The area the glyphs cover, relative to the box's top left.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Compared by value: a game that sets the same words as a new string each frame must not cost a rebuild.</summary>
    public bool Matches(string text, float size, Vector2 box, TextAlign align, bool wrap) =>
        string.Equals(text, Text, StringComparison.Ordinal) && size == FontSize && box == BoxSize && align == Align && wrap == Wrap;

    public void Build(IGlyphWidths font, string text, float size, Vector2 box, TextAlign align, bool wrap)
    {
        (Text, FontSize, BoxSize, Align, Wrap) = (text, size, box, align, wrap);
        _glyphs.Clear();
        var chars = Flatten(text, _chars);
        // Without wrapping the limit is infinite, so only newlines break a line.
        var lines = Break(font, chars, size, wrap ? box.X : float.PositiveInfinity, _lines);
        var lineHeight = font.LineHeight(size);
        var height = lines.Count * lineHeight;
        // Two lines of 24 in a box 100 high start at 0, 26 or 52. Text taller than the box gets a
        // negative top when centred or bottom-aligned, and spills out.
        var top = Vertical(align) switch { 0 => 0f, 1 => (box.Y - height) * 0.5f, _ => box.Y - height };
        // Starting from reversed extremes lets the first visible glyph set both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            var x = Horizontal(align) switch { 0 => 0f, 1 => (box.X - width) * 0.5f, _ => box.X - width };
            // Centres the glyph's height in its line: size 20 in a line of 24 starts 2 lower.
            var y = top + l * lineHeight + (lineHeight - size) * 0.5f;
            for (var i = start; i < end; i++)
            {
                var (codepoint, colour) = chars[i];
                _glyphs.Add(new PlacedGlyph(codepoint, new Vector2(x, y), colour));
                var advance = font.Advance(codepoint, size);
                // Spaces move the pen but don't widen the bounds.
                if (codepoint != ' ')
                {
                    min = Vector2.Min(min, new Vector2(x, y));
                    max = Vector2.Max(max, new Vector2(x + advance, y + size));
                }
                x += advance;
            }
        }
        // If there was nothing but spaces, max is still below min and the bounds are empty.
        Bounds = max.X >= min.X ? new Rect(min, max - min) : new Rect(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// Refills and returns the list it is given. Runes join surrogate pairs into one entry, and
    /// tabs become spaces, so they can also break a line. A null colour leaves the choice to
    /// whoever draws.
    /// </summary>
    private static List<(int Codepoint, EngineColor? Colour)> Flatten(string text, List<(int Codepoint, EngineColor? Colour)> chars)
    {
        chars.Clear();
        // Plain text (most changing texts: counters, timers, ammunition) needs no markup parse.
        if (!text.Contains('<'))
        {
            foreach (var rune in text.EnumerateRunes()) chars.Add((rune.Value == '\t' ? ' ' : rune.Value, null));
            return chars;
        }
        foreach (var run in RichText.Parse(text))
            foreach (var rune in run.Text.EnumerateRunes())
                chars.Add((rune.Value == '\t' ? ' ' : rune.Value, run.Color));
        return chars;
    }

    /// <summary>Greedy line breaking; trailing spaces do not count towards a line's width.</summary>
    private static List<(int Start, int End, float Width)> Break(IGlyphWidths font, List<(int Codepoint, EngineColor? Colour)> chars, float size, float maxWidth,
        List<(int Start, int End, float Width)> lines)
    {
        lines.Clear();
        var start = 0;
        var lastSpace = -1;
        var x = 0f;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i].Codepoint;
            if (c == '\n')
            {
                lines.Add((start, i, Width(font, chars, start, i, size)));
                start = i + 1; lastSpace = -1; x = 0f;
                continue;
            }
            if (c == '\r') continue;
            var advance = font.Advance(c, size);
            // With advances of 10 and a limit of 55, the "e" of "ab cde" would reach 60, so "ab"
            // becomes a line and "cde" starts the next. Requiring i > start puts at least one
            // character on each line, even in a box narrower than a glyph.
            if (c != ' ' && x + advance > maxWidth && i > start)
            {
                // Cuts at the last space, or before this character if the word fills the line. A
                // space at the very start doesn't count, as cutting there would give an empty
                // line.
                var cut = lastSpace > start ? lastSpace : i;
                lines.Add((start, cut, Width(font, chars, start, cut, size)));
                start = lastSpace > start ? lastSpace + 1 : i;
                lastSpace = -1;
                // The part of the word already passed moves to the new line, so its width is
                // counted again: 20 for "cd" in that example.
                x = Width(font, chars, start, i, size, trim: false);
            }
            if (c == ' ') lastSpace = i;
            x += advance;
        }
        // Added even when empty, so an empty text or one ending in a newline still has a last line
        // that counts towards the height.
        lines.Add((start, chars.Count, Width(font, chars, start, chars.Count, size)));
        return lines;
    }

    private static float Width(IGlyphWidths font, List<(int Codepoint, EngineColor? Colour)> chars, int start, int end, float size, bool trim = true)
    {
        if (trim) while (end > start && chars[end - 1].Codepoint is ' ' or '\r') end--;
        var w = 0f;
        for (var i = start; i < end; i++) w += font.Advance(chars[i].Codepoint, size);
        return w;
    }

    /// <summary>
    /// Alignments are numbered in rows of three: the remainder is the column and the quotient the
    /// row, so 5 means right and middle. Reordering the enum would break both helpers.
    /// </summary>
    private static int Horizontal(TextAlign a) => (int)a % 3;

    private static int Vertical(TextAlign a) => (int)a / 3;

    public readonly record struct PlacedGlyph(int Codepoint, Vector2 Position, EngineColor? Colour);
}
