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

    /// <summary>
    /// Whether keyboard and pad focus can rest on its elements. A play screen's buttons (pause, health kit) have
    /// keys of their own and switch this off, so the arrows and Space that move the player never press them.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// Lays its interface out inside the screen less the reserved strips (where banners sit), so nothing of it
    /// hides under them. Overlays that belong on top of everything (ads, loading) switch this off.
    /// </summary>
    public bool KeepsClearOfReservedAreas { get; set; } = true;

    /// <summary>
    /// Drawn by a platform service rather than the game (ads): what the player does on it is not the game's
    /// input, so a replay leaves it out, and plays without such services.
    /// </summary>
    public bool OutsideTheGame { get; set; }

    /// <summary>
    /// The reference size widened or heightened to the screen's shape, so the interface covers the whole window
    /// and what is anchored to an edge or corner sits there: 1280×720 stays whole, a wider screen adds width, a
    /// taller one height.
    /// </summary>
    public Vector2 LayoutSize => ShapedTo(ReferenceSize, GameObject.Scene.Runtime?.Ui.ScreenSize ?? ReferenceSize);

    /// <summary>The rectangle its children are laid out in, in reference pixels.</summary>
    public Rect LayoutRect
    {
        get
        {
            var size = LayoutSize;
            var ui = GameObject.Scene.Runtime?.Ui;
            if (!KeepsClearOfReservedAreas || ui is null) return new Rect(Vector2.Zero, size);
            var top = Math.Clamp(ui.ReservedTop, 0f, size.Y * 0.25f);
            var bottom = Math.Clamp(ui.ReservedBottom, 0f, size.Y * 0.25f);
            return new Rect(new Vector2(0f, top), new Vector2(size.X, size.Y - top - bottom));
        }
    }

    /// <summary>The smallest size of the screen's shape that holds the whole reference size.</summary>
    public static Vector2 ShapedTo(Vector2 reference, Vector2 screen)
    {
        if (!(screen.X > 0f && screen.Y > 0f)) return reference;
        var aspect = screen.X / screen.Y;
        return aspect >= reference.X / reference.Y ? new Vector2(reference.Y * aspect, reference.Y) : new Vector2(reference.X, reference.X / aspect);
    }
}
