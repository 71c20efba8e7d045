/*
 * Names the sides a label's text can be aligned to.
 */
namespace Ironbell.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
