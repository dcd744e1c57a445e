using System.Numerics;
using DeadCount.Engine.Interface;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// The interface's layout size fitted into the window with its aspect kept: one uniform scale and an offset
/// that centres it. Laid out at the window's own shape it fills the window; a fixed size (a replay's) leaves
/// bars on the sides that do not fit.
/// </summary>
public readonly record struct ScreenMapping(float Scale, Vector2 Offset, Vector2 ReferenceSize)
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>The interface laid out at the window's shape, as every canvas is (see <see cref="Canvas.LayoutSize"/>).</summary>
    public static ScreenMapping Fit(float windowWidth, float windowHeight) =>
        Fit(windowWidth, windowHeight, Canvas.ShapedTo(Reference, new Vector2(windowWidth, windowHeight)));

    public static ScreenMapping Fit(float windowWidth, float windowHeight, Vector2 reference)
    {
        var scale = MathF.Max(1e-4f, MathF.Min(windowWidth / reference.X, windowHeight / reference.Y));
        var offset = new Vector2((windowWidth - reference.X * scale) * 0.5f, (windowHeight - reference.Y * scale) * 0.5f);
        return new ScreenMapping(scale, offset, reference);
    }

    public Vector2 ToWindow(Vector2 reference) => Offset + reference * Scale;

    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    /// <summary>The window point in reference coordinates, or null when it lies on a bar outside the interface.</summary>
    public Vector2? PointerAt(Vector2 window)
    {
        var p = ToReference(window);
        return p.X < 0f || p.Y < 0f || p.X >= ReferenceSize.X || p.Y >= ReferenceSize.Y ? null : p;
    }
}
