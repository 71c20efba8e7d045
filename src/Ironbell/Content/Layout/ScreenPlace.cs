using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// A box of the interface: size [width, height] in reference pixels, its top-left at offset
/// [x, y] from the point anchor [0 to 1, 0 to 1] of its parent ([0, 0] the top-left corner,
/// [1, 1] the bottom-right).
/// </summary>
public sealed class ScreenPlace
{
    public float[] anchor = new float[2];
    public float[] offset = new float[2];
    public float[] size = new float[2];

    public T Apply<T>(T widget) where T : Widget =>
        widget.Anchored(anchor[0], anchor[1], offset[0], offset[1], size[0], size[1]);
}
