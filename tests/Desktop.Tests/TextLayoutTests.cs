/*
 * Checks where TextLayout puts each glyph, using made-up glyph widths so that positions can be
 * worked out by hand and no font is needed. Build makes a layout at size 20 and Lines turns its
 * glyphs back into text with a bar between lines.
 */
using System.Numerics;
using DeadCount.Desktop.Interface;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Rendering;

namespace DeadCount.Desktop.Tests;

public sealed class TextLayoutTests
{
    private const float Size = 20f;

    /// <summary>Every character 10 pixels wide at size 20, lines 24 apart.</summary>
    private sealed class FixedWidths : IGlyphWidths
    {
        public float Advance(int codepoint, float size) => size * 0.5f;

        public float LineHeight(float size) => size * 1.2f;
    }

    /// <summary>
    /// At 10 pixels a character "aaa bbb" needs 70, so it fits in 75 but not in 69. A box of 45
    /// holds four letters of a long word. Of two spaces at a break, one stays at the line's end and
    /// the other is dropped.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, true, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 69f, true, "aaa|bbb|ccc")]
    [InlineData("abcdefghij", 45f, true, "abcd|efgh|ij")]
    [InlineData("ab\ncd", 500f, true, "ab|cd")]
    [InlineData("aaa bbb ccc", 30f, false, "aaa bbb ccc")]
    [InlineData("one  two", 40f, true, "one |two")]
    public void Lines_break_at_spaces_or_inside_a_word_too_long_for_the_box(string text, float width, bool wrap, string expected)
    {
        var layout = Build(text, new Vector2(width, 200f), TextAlign.TopLeft, wrap);
        Assert.Equal(expected, Lines(layout));
    }

    /// <summary>
    /// Only "ab" counts, 20 pixels: right gives 100 - 20 = 80 and centre 40, where the space would
    /// make them 70 and 35. One line is 24 high, so its top is at 38 in the middle and 76 at the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 0f)]
    [InlineData(TextAlign.Top, 40f, 0f)]
    [InlineData(TextAlign.TopRight, 80f, 0f)]
    [InlineData(TextAlign.Center, 40f, 38f)]
    [InlineData(TextAlign.BottomRight, 80f, 76f)]
    public void Text_is_placed_by_its_alignment_ignoring_trailing_spaces(TextAlign align, float x, float top)
    {
        var layout = Build("ab ", new Vector2(100f, 100f), align, wrap: true);
        // The 2 is half of what the line height of 24 leaves over a size of 20.
        Assert.Equal(new Vector2(x, top + 2f), layout.Glyphs[0].Position);
        Assert.Equal(new Rect(new Vector2(x, top + 2f), new Vector2(20f, Size)), layout.Bounds);
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_are_not_drawn()
    {
        var layout = Build("<color=red>ab</color>c", new Vector2(200f, 40f), TextAlign.TopLeft, wrap: true);
        Assert.Equal("abc", string.Concat(layout.Glyphs.Select(g => (char)g.Codepoint)));
        // Null marks a character outside any tag, which has no colour of its own.
        Assert.Equal([Color.Red, Color.Red, (Color?)null], layout.Glyphs.Select(g => g.Colour));
    }

    [Fact]
    public void A_layout_is_rebuilt_only_when_its_inputs_change()
    {
        var text = "hello";
        var layout = Build(text, new Vector2(100f, 30f), TextAlign.Left, wrap: true);
        Assert.True(layout.Matches(text, Size, new Vector2(100f, 30f), TextAlign.Left, true));
        Assert.False(layout.Matches(text, Size, new Vector2(101f, 30f), TextAlign.Left, true));
        Assert.False(layout.Matches("hello!", Size, new Vector2(100f, 30f), TextAlign.Left, true));
    }

    private static TextLayout Build(string text, Vector2 box, TextAlign align, bool wrap)
    {
        var layout = new TextLayout();
        layout.Build(new FixedWidths(), text, Size, box, align, wrap);
        return layout;
    }

    /// <summary>
    /// Glyphs of one line share the same Y, and GroupBy keeps the order in which lines first
    /// appear.
    /// </summary>
    private static string Lines(TextLayout layout) =>
        string.Join("|", layout.Glyphs.GroupBy(g => g.Position.Y).Select(line => string.Concat(line.Select(g => (char)g.Codepoint))));
}
