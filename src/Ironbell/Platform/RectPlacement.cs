using System.Numerics;

namespace Ironbell.Platform;

/// <summary>Where an interface object sits in its parent: anchors (fractions) and offsets (reference pixels).</summary>
public sealed class RectPlacement
{
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public Vector2 offsetMin;
    public Vector2 offsetMax;
}
