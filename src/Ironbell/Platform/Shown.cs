using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// How a laid-out rectangle is shown: window pixels p become p × Scale + Offset, at an opacity,
/// taking the pointer or not. Each widget's own placement adds its motion to its parent's.
/// </summary>
internal readonly record struct Shown(Vector2 Scale, Vector2 Offset, float Alpha, bool Interactive)
{
    public static readonly Shown Identity = new(Vector2.One, Vector2.Zero, 1f, true);

    /// <summary>This one followed by a placement's scale about the rectangle's centre, its shift and its opacity.</summary>
    public Shown Then(RectPlacement placement, UiRect rect, float pixelsPerReference, bool active)
    {
        var alpha = Alpha * placement.alpha * (active ? 1f : placement.linger);
        if (placement.scale == Vector2.One && placement.shift == Vector2.Zero)
        {
            return this with { Alpha = alpha, Interactive = Interactive && active };
        }
        var centre = rect.Center;
        var local = centre - centre * placement.scale + placement.shift * pixelsPerReference;
        return new Shown(Scale * placement.scale, local * Scale + Offset, alpha, Interactive && active);
    }

    public UiRect Map(UiRect rect) => new(
        rect.X * Scale.X + Offset.X,
        rect.Y * Scale.Y + Offset.Y,
        rect.Width * Scale.X,
        rect.Height * Scale.Y);
}
