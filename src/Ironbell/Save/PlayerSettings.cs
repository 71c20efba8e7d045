namespace Ironbell;

/// <summary>
/// The player's preferences that are not part of the game: kept under their own key, so a new
/// game or a rebirth never touches them. New fields go at the end, each with its default.
/// </summary>
public sealed class PlayerSettings
{
    public GraphicsQuality graphicsQuality = GraphicsQuality.High;

    /// <summary>The interface's size, 0.75 to 2 times the size it is made for.</summary>
    public float uiScale = 1f;
}
