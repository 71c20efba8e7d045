namespace Ironbell.Platform;

/// <summary>
/// A line (or lines) of text in its rectangle, vertically centred; an outline of the given
/// width in reference pixels (0 for none) keeps it readable over the busy shop.
/// </summary>
public sealed class TextLabel : Widget
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Left;
    public Color outlineColor = new(0.12f, 0.07f, 0.03f, 0.9f);
    public float outline;

    public TextLabel() => raycastTarget = false;
}
