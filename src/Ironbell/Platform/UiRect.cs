/*
 * Gives the interface layout its rectangle arithmetic: UiSystem narrows a scroll view's clip with
 * Intersect and tests the pointer with Contains.
 */
using System.Numerics;

namespace Ironbell.Platform;

/// <summary>An axis-aligned rectangle, x right and y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public UiRect Intersect(UiRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var r = MathF.Min(Right, other.Right);
        var b = MathF.Min(Bottom, other.Bottom);
        // Rectangles that lie apart give size zero, not a negative one: x spans 0 to 10 and 20 to
        // 30 give x 20, width 0.
        return new UiRect(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    public UiRect Scaled(float s) => new(X * s, Y * s, Width * s, Height * s);
}
