namespace Ironbell;

/// <summary>
/// The player's preferences that are not part of the game: kept under their own key, so a new
/// game or a rebirth never touches them. New fields go at the end, each with its default.
/// </summary>
public sealed class PlayerSettings
{
    public GraphicsQuality graphicsQuality = GraphicsQuality.High;
}
