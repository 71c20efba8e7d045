namespace Ironbell.Platform;

/// <summary>
/// Root of the interface. Widgets under it are laid out in reference pixels of a 1080-high
/// screen (as wide as the window's aspect gives) and scaled to the window.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 1080f;
    public const float ReferenceWidth = 1920f;

    public static float ScaleFor(Screen screen) => screen.Height / ReferenceHeight;

    public static UiRect ReferenceArea(Screen screen) =>
        new(0, 0, screen.Width / ScaleFor(screen), ReferenceHeight);
}
