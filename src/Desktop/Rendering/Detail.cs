namespace DeadCount.Desktop.Rendering;

/// <summary>
/// Levels of detail for curved shapes, chosen by how big an object appears: far-away parts of composed models
/// are drawn with fewer triangles, and parts smaller than a pixel not at all.
/// </summary>
public static class Detail
{
    public const int Full = 0;
    public const int Medium = 1;
    public const int Low = 2;
    public const int Invisible = -1;

    /// <summary>The level for an object whose bounding radius covers this many pixels on screen.</summary>
    public static int For(float radiusPixels) =>
        radiusPixels > 48f ? Full : radiusPixels > 14f ? Medium : radiusPixels > 0.35f ? Low : Invisible;

    public static int Segments(int level) => level switch { Full => Primitives.FullSegments, Medium => 10, _ => 6 };
}
