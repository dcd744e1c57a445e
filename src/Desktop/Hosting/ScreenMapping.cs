using System.Numerics;

namespace DeadCount.Desktop.Hosting;

/// <summary>
/// The interface's reference resolution fitted into the window with its aspect kept: one uniform scale and
/// an offset that centres it, bars on the sides that do not fit.
/// </summary>
public readonly record struct ScreenMapping(float Scale, Vector2 Offset, Vector2 ReferenceSize)
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    public static ScreenMapping Fit(float windowWidth, float windowHeight) => Fit(windowWidth, windowHeight, Reference);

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
