namespace Ironbell.Platform;

/// <summary>
/// A coloured rectangle, optionally a named sprite ("round", "circle", "ring", "arrow" pointing
/// down, "arrow-right", or "model:NAME" for the icon of a procedural model) and a fill that shows a fraction of
/// it; a box may have an outline of the given width in reference pixels.
/// </summary>
public sealed class Image : Widget
{
    public Color color = Color.White;
    public string? sprite;
    public FillMethod fillMethod;
    public float fillAmount = 1f;
    public float cornerRadius;
    public Color outlineColor = Color.Clear;
    public float outlineWidth;
}
