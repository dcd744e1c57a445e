/*
 * An immutable rectangle held as top-left corner and size, with y growing downwards.
 */
using System.Numerics;

namespace DeadCount.Engine.Interface;

public readonly record struct Rect(Vector2 Position, Vector2 Size)
{
    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public float Right => Position.X + Size.X;
    public float Bottom => Position.Y + Size.Y;
    public Vector2 Center => Position + Size * 0.5f;

    /// <summary>
    /// Right and bottom edges are excluded, so a point where two rectangles touch belongs to one.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X < Position.X + Size.X && point.Y < Position.Y + Size.Y;
}
