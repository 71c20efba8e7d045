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

    /// <summary>The window's size (0 until the player sizes it: the program's own) and its top-left corner (none until it is moved: the system's choice), as a window, not full screen.</summary>
    public int windowWidth;
    public int windowHeight;
    public int? windowX;
    public int? windowY;

    /// <summary>Whether the game fills the screen.</summary>
    public bool fullScreen;

    /// <summary>The purchase multiplier of the item list (one of <see cref="Shop.CountBuySteps"/>).</summary>
    public int buyMultiplier = 1;

    /// <summary>True when the quality written is only the machine's suggestion, not the player's choice: it is asked again at the next start.</summary>
    public bool qualitySuggested;

    /// <summary>The mouse wheel turned away from the player zooms in instead of out.</summary>
    public bool invertWheel;
}
