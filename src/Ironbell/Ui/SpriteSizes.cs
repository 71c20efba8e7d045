using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The natural size of each sprite, in reference pixels: what an image becomes when it takes
/// its sprite's size. Sprites are drawn shapes and model icons, so their sizes are authored
/// beside the content that uses them; a sprite never registered has the default size.
/// </summary>
public static class SpriteSizes
{
    public static readonly Vector2 Default = new(96f, 96f);

    private static readonly Dictionary<string, Vector2> Sizes = new();

    public static void Register(string sprite, Vector2 size)
    {
        lock (Sizes)
        {
            Sizes[sprite] = size;
        }
    }

    public static Vector2 Of(string? sprite)
    {
        lock (Sizes)
        {
            return sprite is not null && Sizes.TryGetValue(sprite, out var size) ? size : Default;
        }
    }

    /// <summary>Resizes the image to its sprite's natural size around the centre it had.</summary>
    public static void SetNativeSize(this Image image)
    {
        var half = Of(image.sprite) / 2f;
        var anchor = (image.anchorMin + image.anchorMax) / 2f;
        var centre = (image.offsetMin + image.offsetMax) / 2f;
        image.Place(anchor, anchor, centre - half, centre + half);
    }
}
