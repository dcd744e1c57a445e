/*
 * Paints the slider in one pass from back to front: track, fill, then a dark disc with a lighter
 * one on top as the handle. Normalized sets both the fill's width and the handle's centre, so the
 * two always meet. A slider that can't be used dims only its fill and light disc.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using Raylib_cs;
using Rect = DeadCount.Engine.Interface.Rect;

namespace DeadCount.Desktop.Interface;

/// <summary>A slider as a track, the filled part up to the value and a round handle.</summary>
public static class SliderPainter
{
    public static void Draw(UiSlider slider, Rect r, float alpha)
    {
        var dim = UiSystem.IsInteractable(slider, slider.Interactable) ? 1f : 0.55f;
        // Floors keep a flat slider visible: a height of 40 gives a track of 12, a height of 10
        // gives 4 instead of 3.
        var trackHeight = MathF.Max(4f, r.Height * 0.3f);
        var track = new Rect(new Vector2(r.X, r.Center.Y - trackHeight * 0.5f), new Vector2(r.Width, trackHeight));
        ShapePainter.Rounded(track, Fade(new Color(30, 34, 42, 200), alpha));
        var filled = track with { Size = new Vector2(r.Width * slider.Normalized, trackHeight) };
        if (filled.Width > 0.5f) ShapePainter.Rounded(filled, Fade(new Color(90, 170, 255, 255), alpha * dim));
        var knob = new Vector2(r.X + r.Width * slider.Normalized, r.Center.Y);
        var radius = MathF.Max(6f, r.Height * 0.45f);
        Raylib.DrawCircleV(knob, radius + 1.5f, Fade(new Color(20, 24, 30, 255), alpha));
        Raylib.DrawCircleV(knob, radius, Fade(new Color(240, 244, 250, 255), alpha * dim));
    }

    /// <summary>
    /// Scales the colour's own alpha, so 200 at half opacity becomes 100; clamping keeps the byte
    /// cast in range.
    /// </summary>
    private static Color Fade(Color c, float alpha) => c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };
}
