namespace Ironbell.Platform;

/// <summary>A line (or lines) of text in its rectangle, vertically centred.</summary>
public sealed class TextLabel : Widget
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Left;

    public TextLabel() => raycastTarget = false;
}
