using System.Numerics;
using DeadCount.Engine.Objects;

namespace DeadCount.Engine.Interface;

/// <summary>
/// Where an interface object sits, in reference pixels with (0,0) at the top left: anchors are fractions of the
/// parent's rectangle, the offset moves the pivot point from the anchor, and the size adds to the anchors' span.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 30f);

    /// <summary>The rectangle on the canvas, in reference pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var parent = ParentRect();
            var anchorMin = parent.Position + parent.Size * AnchorMin;
            var anchorMax = parent.Position + parent.Size * AnchorMax;
            var size = anchorMax - anchorMin + Size;
            var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + Offset;
            return new Rect(pivotPoint - size * Pivot, size);
        }
    }

    /// <summary>Fills the parent, inset by a margin.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Offset = Vector2.Zero;
        Size = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    /// <summary>Anchors at a fraction of the parent (0,0 top left, 1,1 bottom right) with the pivot at the same fraction.</summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        Offset = offset;
        Size = size;
        return this;
    }

    private Rect ParentRect()
    {
        var parent = GameObject.Parent;
        while (parent is not null)
        {
            var rect = parent.GetComponent<UiRect>();
            if (rect is not null) return rect.ScreenRect;
            var canvas = parent.GetComponent<Canvas>();
            if (canvas is not null) return canvas.LayoutRect;
            parent = parent.Parent;
        }
        return new Rect(Vector2.Zero, Canvas.DefaultReferenceSize);
    }
}
