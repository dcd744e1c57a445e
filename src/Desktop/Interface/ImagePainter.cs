/*
 * Draws an image's shape in full or only the part its fill amount uncovers. Straight fills draw
 * the whole shape through a scissor rectangle, so its outline keeps its proportions while the fill
 * moves. Radial fills build the swept part directly, as a ring sector or a fan of triangles.
 * ShapePainter does the drawing of whole shapes and triangles.
 */
using System.Numerics;
using DeadCount.Desktop.Hosting;
using DeadCount.Engine.Interface;
using Raylib_cs;
using Rect = DeadCount.Engine.Interface.Rect;

namespace DeadCount.Desktop.Interface;

/// <summary>An image with its fill: horizontal from the left, vertical from the bottom, radial clockwise from the top.</summary>
public static class ImagePainter
{
    private const float RadialStep = 4f;

    public static void Draw(UiImage image, Rect r, Color colour, in ScreenMapping screen)
    {
        // Without a fill method the amount is ignored and the image counts as full.
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f || colour.A == 0) return;
        if (fill >= 1f) { ShapePainter.Draw(image.Shape, r, colour, image.Rotation); return; }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                Clipped(image.Shape, r, new Rect(r.Position, new Vector2(r.Width * fill, r.Height)), colour, screen);
                break;
            case FillMethod.Vertical:
                // The clip hangs from the bottom edge: with Y 100, height 40 and fill 0.25, h is
                // 10 and the clip runs from 130 to 140.
                var h = r.Height * fill;
                Clipped(image.Shape, r, new Rect(new Vector2(r.X, r.Y + r.Height - h), new Vector2(r.Width, h)), colour, screen);
                break;
            case FillMethod.Radial:
                Radial(image.Shape, r, fill, colour);
                break;
        }
    }

    public static void Clipped(ImageShape shape, Rect r, Rect clip, Color colour, in ScreenMapping screen)
    {
        // The scissor works in window pixels and ignores the 2D camera, so the reference
        // coordinates are converted by hand, while the shape itself still goes through the camera.
        var from = screen.ToWindow(clip.Position);
        var to = screen.ToWindow(clip.Position + clip.Size);
        Raylib.BeginScissorMode((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y), (int)MathF.Ceiling(to.X - from.X), (int)MathF.Ceiling(to.Y - from.Y));
        ShapePainter.Draw(shape, r, colour);
        // Ends scissoring altogether, so a scissor set by a caller would not survive this call.
        Raylib.EndScissorMode();
    }

    private static void Radial(ImageShape shape, Rect r, float fill, Color colour)
    {
        var sweep = 360f * fill;
        var centre = r.Center;
        if (shape is ImageShape.Circle or ImageShape.Ring)
        {
            // The library measures angles clockwise from the right, so -90 is the top. A fill of
            // 0.25 sweeps 90 degrees, from -90 to 0, in 22 segments.
            var radius = MathF.Min(r.Width, r.Height) * 0.5f;
            var inner = shape == ImageShape.Ring ? radius * 0.72f : 0f;
            Raylib.DrawRing(centre, inner, radius, -90f, -90f + sweep, Math.Max(4, (int)(sweep / RadialStep)), colour);
            return;
        }
        // Other shapes fill as a plain rectangle, by a fan around the centre. The last step is cut
        // to the sweep: for 90 degrees the angles go 4, 8 and so on to 88, then 90.
        var previous = Boundary(r, 0f);
        for (var a = RadialStep; ; a += RadialStep)
        {
            var angle = MathF.Min(a, sweep);
            var next = Boundary(r, angle);
            ShapePainter.Triangle(centre, previous, next, colour);
            previous = next;
            if (angle >= sweep) break;
        }
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 Boundary(Rect r, float degrees)
    {
        var direction = ShapePainter.Point(Vector2.Zero, 1f, degrees);
        var half = r.Size * 0.5f;
        // A ray along one axis never meets the sides parallel to it, so that distance becomes huge
        // and the other wins. In a 100 by 40 rectangle, 90 degrees gives 50 for tx and the edge
        // point lies 50 to the right.
        var tx = MathF.Abs(direction.X) > 1e-5f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-5f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return r.Center + direction * MathF.Min(tx, ty);
    }
}
