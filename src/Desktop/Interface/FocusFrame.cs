using DeadCount.Engine.Interface;
using Raylib_cs;

namespace DeadCount.Desktop.Interface;

/// <summary>
/// The frame around the element that keys and pad act on: a gold band edged in near-black on both sides, so
/// it stands out on dark plates and on light cards alike, pulsing gently.
/// </summary>
public static class FocusFrame
{
    public static readonly Color Band = new((byte)255, (byte)214, (byte)64, (byte)255);
    public static readonly Color Edge = new((byte)12, (byte)10, (byte)8, (byte)255);

    private const float Pad = 6f, BandWidth = 4f, EdgeWidth = 2f;

    public static void Draw(Rect r, double clock)
    {
        var pulse = 0.8f + 0.2f * MathF.Sin((float)clock * 6f);
        Frame(r, Pad + BandWidth + EdgeWidth, EdgeWidth, Edge);
        Frame(r, Pad + BandWidth, BandWidth, new Color(Band.R, Band.G, Band.B, (byte)(255 * pulse)));
        Frame(r, Pad, EdgeWidth, Edge);
    }

    // A rounded outline whose outer edge lies `outset` outside the rectangle, `thickness` wide inwards.
    private static void Frame(Rect r, float outset, float thickness, Color colour)
    {
        var inner = outset - thickness;
        var frame = new Rectangle(r.X - inner, r.Y - inner, r.Width + 2f * inner, r.Height + 2f * inner);
        var roundness = MathF.Min(1f, 24f / MathF.Max(1f, MathF.Min(frame.Width, frame.Height)));
        Raylib.DrawRectangleRoundedLinesEx(frame, roundness, 8, thickness, colour);
    }
}
