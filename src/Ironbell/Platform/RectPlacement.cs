using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// Where an interface object sits in its parent: anchors (fractions) and offsets (reference
/// pixels); then how it is shown there, for motion: a scale about its centre, a shift in
/// reference pixels and an opacity, each passed on to everything inside it.
/// </summary>
public sealed class RectPlacement
{
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public Vector2 offsetMin;
    public Vector2 offsetMax;
    public Vector2 scale = Vector2.One;
    public Vector2 shift;
    public float alpha = 1f;

    /// <summary>
    /// While above 0 a hidden object is still drawn, at this share of its opacity, and takes no
    /// pointer: what is left on screen of a panel that is closing.
    /// </summary>
    public float linger;
}
