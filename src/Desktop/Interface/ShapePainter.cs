/*
 * Builds each interface shape from library primitives, sized to the rectangle it is given. Draw
 * picks the shape; most icons take only a centre and a radius, half the shorter side, and place
 * their parts as fractions of it, so they scale without distortion. Parts are painted in order,
 * with dark details last over the body. Triangle, Point, Rec and Rounded are shared helpers open
 * to other painters, and nothing is kept between calls.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using Raylib_cs;
using Rect = DeadCount.Engine.Interface.Rect;

namespace DeadCount.Desktop.Interface;

/// <summary>Draws the image shapes procedurally in reference coordinates; no image files are shipped.</summary>
public static class ShapePainter
{
    public static void Draw(ImageShape shape, Rect r, Color c, float rotation = 0f)
    {
        var centre = r.Center;
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        switch (shape)
        {
            case ImageShape.Rectangle: Raylib.DrawRectangleRec(Rec(r), c); break;
            case ImageShape.Rounded: Rounded(r, c); break;
            // Follows both sides, so an oblong rectangle gives an oval. The library takes a
            // whole-number centre here, hence the casts.
            case ImageShape.Circle: Raylib.DrawEllipse((int)centre.X, (int)centre.Y, r.Width * 0.5f, r.Height * 0.5f, c); break;
            // ImagePainter uses the same 0.72 for a partly filled ring; change both together or
            // the band's width jumps when the fill reaches 1.
            case ImageShape.Ring: Raylib.DrawRing(centre, radius * 0.72f, radius, 0f, 360f, 48, c); break;
            case ImageShape.Crosshair: Crosshair(centre, radius, c); break;
            case ImageShape.Skull: Skull(centre, radius, c); break;
            case ImageShape.Lock: Lock(centre, radius, c); break;
            case ImageShape.Coin: Coin(centre, radius, c); break;
            case ImageShape.Grenade: Grenade(centre, radius, c); break;
            case ImageShape.Heart: Heart(centre, radius, c); break;
            case ImageShape.Pause: Pause(centre, radius, c); break;
            case ImageShape.Star: Star(centre, radius, c); break;
            case ImageShape.Arrow: Arrow(centre, radius, c); break;
            // Only this shape uses the rotation. The library's 0 degrees points right, so 90 is
            // taken off to make 0 mean up: rotation 0 spans -122 to -58, and rotation 90 spans -32
            // to 32.
            case ImageShape.HitArc: Raylib.DrawRing(centre, radius * 0.86f, radius, rotation - 90f - 32f, rotation - 90f + 32f, 24, c); break;
            case ImageShape.EdgeGlow: EdgeGlow(r, c); break;
        }
    }

    public static Rectangle Rec(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public static void Rounded(Rect r, Color c)
    {
        var shortSide = MathF.Min(r.Width, r.Height);
        // Also keeps the division below from meeting a zero side.
        if (shortSide <= 0f) return;
        var radius = MathF.Min(12f, shortSide * 0.5f);
        // The library wants roundness as a share of half the shorter side. A side of 48 keeps the
        // radius of 12 and gives 0.5; a side of 16 limits the radius to 8 and gives 1, fully round
        // ends.
        Raylib.DrawRectangleRounded(Rec(r), 2f * radius / shortSide, 8, c);
    }

    /// <summary>A triangle in either winding; the library drops the ones it considers back-facing.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // With Y pointing down, a positive cross product means clockwise on screen, and the
        // library wants counter-clockwise. For (0,0), (1,0), (0,1) it is 1, so the last two points
        // are swapped.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) Raylib.DrawTriangle(a, c, b, colour);
        else Raylib.DrawTriangle(a, b, c, colour);
    }

    /// <summary>
    /// Not a cut-out but near-opaque black painted on top. Its alpha follows the shape's, so both
    /// fade together: 200 gives 170.
    /// </summary>
    private static Color Hole(Color c) => new(0, 0, 0, (int)(c.A * 0.85f));

    private static void Crosshair(Vector2 o, float r, Color c)
    {
        // Each arm runs from the gap out to the radius: at r = 20 the gap is 6 and an arm 14 long.
        // The minimum thickness of 2 takes over below a radius of about 17.
        var gap = r * 0.3f;
        var thick = MathF.Max(2f, r * 0.12f);
        Raylib.DrawRectangleV(new Vector2(o.X - thick / 2, o.Y - r), new Vector2(thick, r - gap), c);
        Raylib.DrawRectangleV(new Vector2(o.X - thick / 2, o.Y + gap), new Vector2(thick, r - gap), c);
        Raylib.DrawRectangleV(new Vector2(o.X - r, o.Y - thick / 2), new Vector2(r - gap, thick), c);
        Raylib.DrawRectangleV(new Vector2(o.X + gap, o.Y - thick / 2), new Vector2(r - gap, thick), c);
        Raylib.DrawCircleV(o, thick * 0.6f, c);
    }

    private static void Skull(Vector2 o, float r, Color c)
    {
        // The head reaches up to 0.95r and the jaw down to 0.95r, overlapping in between so they
        // read as one outline.
        Raylib.DrawCircleV(new Vector2(o.X, o.Y - r * 0.15f), r * 0.8f, c);
        Raylib.DrawRectangleRounded(new Rectangle(o.X - r * 0.45f, o.Y + r * 0.3f, r * 0.9f, r * 0.65f), 0.4f, 6, c);
        var hole = Hole(c);
        Raylib.DrawCircleV(new Vector2(o.X - r * 0.32f, o.Y - r * 0.1f), r * 0.2f, hole);
        Raylib.DrawCircleV(new Vector2(o.X + r * 0.32f, o.Y - r * 0.1f), r * 0.2f, hole);
        Triangle(new Vector2(o.X, o.Y + r * 0.12f), new Vector2(o.X - r * 0.1f, o.Y + r * 0.32f), new Vector2(o.X + r * 0.1f, o.Y + r * 0.32f), hole);
        // Three slits at -0.22r, 0 and 0.22r, each moved left by half its width to centre it. They
        // end at 0.95r, level with the jaw.
        for (var i = -1; i <= 1; i++)
            Raylib.DrawRectangleV(new Vector2(o.X + i * r * 0.22f - r * 0.03f, o.Y + r * 0.62f), new Vector2(r * 0.06f, r * 0.33f), hole);
    }

    private static void Lock(Vector2 o, float r, Color c)
    {
        // From 180 to 360 degrees is the upper half of the ring. The legs below are 0.18r wide,
        // the ring's own thickness (0.56 - 0.38), and reach 0.05r into the body so no gap shows.
        Raylib.DrawRing(new Vector2(o.X, o.Y - r * 0.2f), r * 0.38f, r * 0.56f, 180f, 360f, 24, c);
        Raylib.DrawRectangleV(new Vector2(o.X - r * 0.56f, o.Y - r * 0.2f), new Vector2(r * 0.18f, r * 0.3f), c);
        Raylib.DrawRectangleV(new Vector2(o.X + r * 0.38f, o.Y - r * 0.2f), new Vector2(r * 0.18f, r * 0.3f), c);
        Raylib.DrawRectangleRounded(new Rectangle(o.X - r * 0.8f, o.Y + r * 0.05f, r * 1.6f, r * 0.95f), 0.25f, 6, c);
        Raylib.DrawCircleV(new Vector2(o.X, o.Y + r * 0.45f), r * 0.14f, Hole(c));
    }

    private static void Coin(Vector2 o, float r, Color c)
    {
        Raylib.DrawCircleV(o, r, c);
        // Darkens blue more than red and green, which keeps the shade warm; alpha is unchanged.
        var shade = new Color((int)(c.R * 0.75f), (int)(c.G * 0.7f), (int)(c.B * 0.5f), (int)c.A);
        Raylib.DrawRing(o, r * 0.7f, r * 0.82f, 0f, 360f, 36, shade);
        Raylib.DrawRectangleV(new Vector2(o.X - r * 0.1f, o.Y - r * 0.42f), new Vector2(r * 0.2f, r * 0.84f), shade);
    }

    private static void Grenade(Vector2 o, float r, Color c)
    {
        Raylib.DrawEllipse((int)o.X, (int)(o.Y + r * 0.18f), r * 0.62f, r * 0.78f, c);
        // The neck ends at -0.5r while the body's top is at -0.6r, so the two overlap.
        Raylib.DrawRectangleV(new Vector2(o.X - r * 0.22f, o.Y - r * 0.85f), new Vector2(r * 0.44f, r * 0.35f), c);
        Raylib.DrawRectangleV(new Vector2(o.X + r * 0.1f, o.Y - r * 0.85f), new Vector2(r * 0.55f, r * 0.12f), c);
        Raylib.DrawRing(new Vector2(o.X - r * 0.45f, o.Y - r * 0.7f), r * 0.12f, r * 0.2f, 0f, 360f, 16, c);
        var groove = Hole(c);
        Raylib.DrawRectangleV(new Vector2(o.X - r * 0.6f, o.Y + r * 0.15f), new Vector2(r * 1.2f, r * 0.06f), groove);
    }

    private static void Heart(Vector2 o, float r, Color c)
    {
        var lobe = r * 0.5f;
        Raylib.DrawCircleV(new Vector2(o.X - lobe * 0.95f, o.Y - r * 0.25f), lobe, c);
        Raylib.DrawCircleV(new Vector2(o.X + lobe * 0.95f, o.Y - r * 0.25f), lobe, c);
        // The upper corners, at 0.93r, lie just inside the lobes, which reach about 0.945r at that
        // height, so the sides run on without a step.
        Triangle(new Vector2(o.X - r * 0.93f, o.Y - r * 0.08f), new Vector2(o.X + r * 0.93f, o.Y - r * 0.08f), new Vector2(o.X, o.Y + r * 0.9f), c);
    }

    private static void Pause(Vector2 o, float r, Color c)
    {
        // The bars span -0.6r to -0.2r and 0.2r to 0.6r, mirrored about the centre.
        Raylib.DrawRectangleV(new Vector2(o.X - r * 0.6f, o.Y - r * 0.75f), new Vector2(r * 0.4f, r * 1.5f), c);
        Raylib.DrawRectangleV(new Vector2(o.X + r * 0.2f, o.Y - r * 0.75f), new Vector2(r * 0.4f, r * 1.5f), c);
    }

    private static void Star(Vector2 o, float r, Color c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Tips stand 72 degrees apart with inner corners halfway between. One tip's right
            // corner is the next one's left (36 is 72 - 36), so the outer and inner triangles
            // close into a full star.
            var outer = Point(o, r, i * 72f);
            var left = Point(o, r * 0.42f, i * 72f - 36f);
            var right = Point(o, r * 0.42f, i * 72f + 36f);
            Triangle(outer, left, right, c);
            Triangle(o, left, right, c);
        }
    }

    private static void Arrow(Vector2 o, float r, Color c)
    {
        Raylib.DrawRectangleV(new Vector2(o.X - r * 0.8f, o.Y - r * 0.18f), new Vector2(r * 0.9f, r * 0.36f), c);
        // The head starts at 0.05r and the shaft ends at 0.1r, an overlap that hides the seam.
        Triangle(new Vector2(o.X + r * 0.85f, o.Y), new Vector2(o.X + r * 0.05f, o.Y - r * 0.6f), new Vector2(o.X + r * 0.05f, o.Y + r * 0.6f), c);
    }

    /// <summary>A point at an angle in degrees measured clockwise from straight up.</summary>
    public static Vector2 Point(Vector2 o, float r, float degrees)
    {
        var (s, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        // Y is subtracted because it grows downwards: 0 degrees gives (o.X, o.Y - r) and 90 gives
        // (o.X + r, o.Y).
        return new Vector2(o.X + s * r, o.Y - cos * r);
    }

    // Bands along the four edges, the colour at the edge fading to nothing inwards.
    private static void EdgeGlow(Rect r, Color c)
    {
        // Keeps the colour's own red, green and blue, so only the opacity fades and the gradient
        // does not darken on its way.
        var clear = new Color(c.R, c.G, c.B, (byte)0);
        // A fifth of the shorter side: 20 for a 200 by 100 rectangle. The bands overlap in the
        // corners, where the glow is stronger.
        var band = (int)(MathF.Min(r.Width, r.Height) * 0.2f);
        int x = (int)r.X, y = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        Raylib.DrawRectangleGradientV(x, y, w, band, c, clear);
        Raylib.DrawRectangleGradientV(x, y + h - band, w, band, clear, c);
        Raylib.DrawRectangleGradientH(x, y, band, h, c, clear);
        Raylib.DrawRectangleGradientH(x + w - band, y, band, h, clear, c);
    }
}
