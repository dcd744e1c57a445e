/*
 * Paints the field from the box outwards, then clips to its inside for highlight, text and caret.
 * The glyph positions come from the layout that TextPainter keeps for this input, and Offset turns
 * character indices into distances along that line. Caret, scroll and selection all use those
 * distances, so they stay aligned with the drawn glyphs. Nothing is stored between calls: the
 * scroll is worked out afresh from the caret.
 */
using System.Numerics;
using DeadCount.Desktop.Hosting;
using DeadCount.Desktop.Rendering;
using DeadCount.Engine.Interface;
using Raylib_cs;
using EngineColor = DeadCount.Engine.Rendering.Color;
using Rect = DeadCount.Engine.Interface.Rect;

namespace DeadCount.Desktop.Interface;

/// <summary>A one-line field: box, text scrolled to keep the caret in view, selection highlight and a blinking caret.</summary>
public static class TextInputPainter
{
    private const float Padding = 10f;
    private static readonly EngineColor PlaceholderColour = new(0.5f, 0.5f, 0.55f);
    private static readonly EngineColor SelectionColour = new(0.35f, 0.6f, 1f, 0.45f);
    private static readonly EngineColor FocusColour = new(0.25f, 0.55f, 1f);

    public static void Draw(UiTextInput input, Rect r, float alpha, TextPainter text, in ScreenMapping screen, double clock)
    {
        var dim = UiSystem.IsInteractable(input, input.Interactable) ? 1f : 0.6f;
        ShapePainter.Rounded(r, Colors.ToRaylib(input.BackgroundColor, alpha * dim));
        if (input.IsFocused)
            Raylib.DrawRectangleRoundedLinesEx(ShapePainter.Rec(r), 0.2f, 8, 2f, Colors.ToRaylib(FocusColour, alpha));
        var size = input.FontSize;
        var face = text.Fonts.For(size);
        var inner = new Vector2(MathF.Max(1f, r.Width - 2f * Padding), r.Height);
        var showPlaceholder = input.Text.Length == 0;
        var shown = showPlaceholder ? input.Placeholder : input.Text;
        // The unbounded width keeps long text on one line. It relies on left alignment, since
        // centring or right-aligning in an infinite box would give infinite positions.
        var layout = text.Layout(input, shown, size, new Vector2(float.PositiveInfinity, inner.Y), TextAlign.Left, wrap: false);
        var caretX = showPlaceholder ? 0f : Offset(layout, input.Caret, face, size);
        // Scrolls just far enough to leave the caret 2 units inside the right padding. With a
        // width of 200 the inner width is 180; a caret at 250 scrolls by 72 and lands at 188 from
        // the box's left edge.
        var scroll = MathF.Max(0f, caretX - inner.X + 2f);
        var origin = new Vector2(r.X + Padding - scroll, r.Y);
        // Scissoring takes window pixels, so both corners are converted first. Clipping at half
        // the padding leaves a little room beside the text.
        var from = screen.ToWindow(new Vector2(r.X + Padding * 0.5f, r.Y));
        var to = screen.ToWindow(new Vector2(r.X + r.Width - Padding * 0.5f, r.Y + r.Height));
        Raylib.BeginScissorMode((int)from.X, (int)from.Y, (int)MathF.Ceiling(to.X - from.X), (int)MathF.Ceiling(to.Y - from.Y));
        if (input.HasSelection && !showPlaceholder)
        {
            // The caret may lie on either side of the anchor, so the indices are ordered to keep
            // the width from going negative.
            var a = Offset(layout, Math.Min(input.Caret, input.SelectionAnchor), face, size);
            var b = Offset(layout, Math.Max(input.Caret, input.SelectionAnchor), face, size);
            var lineHeight = face.LineHeight(size);
            var lineTop = r.Y + (r.Height - lineHeight) * 0.5f;
            Raylib.DrawRectangleRec(new Rectangle(origin.X + a, lineTop, b - a, lineHeight), Colors.ToRaylib(SelectionColour, alpha));
        }
        // Drawn after the highlight so the glyphs stay on top of it.
        text.Draw(layout, origin, showPlaceholder ? PlaceholderColour : input.TextColor, alpha * dim);
        // Visible for the first 0.55 of each whole unit of the clock.
        if (input.IsFocused && clock % 1.0 < 0.55)
        {
            var x = origin.X + caretX;
            Raylib.DrawRectangleRec(new Rectangle(x, r.Y + (r.Height - size) * 0.5f, MathF.Max(1.5f, size * 0.07f), size), Colors.ToRaylib(input.TextColor, alpha));
        }
        // Scissoring is global drawing state; left on, it would clip whatever is painted next.
        Raylib.EndScissorMode();
    }

    /// <summary>The pen position before the character at an index of the laid-out line.</summary>
    private static float Offset(TextLayout layout, int index, FontFace face, float size)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0) return 0f;
        if (index < glyphs.Count) return glyphs[index].Position.X;
        // An index at or past the end has no glyph, so the position is the last glyph's right
        // side: at 40 with an advance of 9, this gives 49.
        var last = glyphs[^1];
        return last.Position.X + face.Advance(last.Codepoint, size);
    }
}
