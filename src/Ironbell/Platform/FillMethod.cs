/*
 * Selects how an image is filled; an Image starts at None, the zero value.
 */
namespace Ironbell.Platform;

public enum FillMethod
{
    None,
    Horizontal,
    Radial360,
}
