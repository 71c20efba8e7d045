namespace Ironbell.Platform;

/// <summary>
/// Root of the interface. Widgets under it are laid out in reference pixels and scaled to the
/// window: a window 1080 pixels high shows 1080 of them, a narrow one at least 1000 across, and
/// the player's interface scale enlarges that, as far as the smallest area the layout holds
/// (960 by 640) allows. Text stays readable: never below a scale of 0.55.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 1080f;
    public const float ReferenceWidth = 1920f;
    public const float FitWidth = 1000f;
    public const float MinWidth = 960f;
    public const float MinHeight = 640f;
    public const float MinScale = 0.55f;

    public static float ScaleFor(Screen screen)
    {
        var fit = MathF.Min(screen.Height / ReferenceHeight, screen.Width / FitWidth);
        var largest = MathF.Min(screen.Height / MinHeight, screen.Width / MinWidth);
        var wanted = MathF.Min(fit * screen.UiScale, largest);
        return MathF.Max(wanted, MathF.Min(MinScale, largest));
    }

    /// <summary>The window's area in reference pixels.</summary>
    public static UiRect ReferenceArea(Screen screen)
    {
        var scale = ScaleFor(screen);
        return new UiRect(0, 0, screen.Width / scale, screen.Height / scale);
    }
}
