namespace Ironbell;

/// <summary>One box of the head-up display: x and width in reference pixels, a caption, a palette colour by name and the value's text size.</summary>
public sealed class HudBox
{
    public float x;
    public float width;
    public string caption = "";
    public string color = "Text";
    public float valueSize = 46f;
}
