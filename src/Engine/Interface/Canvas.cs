using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>The root of an interface, laid out at a reference resolution that the host scales to the window.</summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1280f, 720f);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>Higher orders are drawn over lower ones and take the pointer first.</summary>
    public int SortOrder { get; set; }
}
