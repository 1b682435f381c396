/*
 * Holds a bottom-left corner and a size, and computes the other edges, corners and centre from
 * them on each read.
 */
using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>An axis-aligned rectangle, y-up: (X, Y) is the bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Bottom => Y;
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);

    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two touching rectangles
    /// is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// Margins are not clamped: (0, 0, 10, 10) inset by 1, 2, 3, 4 gives (1, 2, 6, 4), but margins
    /// wider than the rectangle give a negative size.
    /// </summary>
    public Rect Inset(float left, float bottom, float right, float top) =>
        new(X + left, Y + bottom, Width - left - right, Height - bottom - top);
}
