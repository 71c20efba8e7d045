namespace Ironbell;

/// <summary>The head-up display: the height of its boxes and the boxes, in the order they are read.</summary>
public sealed class HudLayout
{
    public float height = 118f;
    public List<HudBox> boxes = new();
}
