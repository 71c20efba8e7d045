namespace Ironbell;

/// <summary>The row of panel buttons: each button's size, the narrowest it may be squeezed to, and the buttons in order.</summary>
public sealed class ButtonRowLayout
{
    public float width;
    public float minWidth;
    public float height;
    public List<PanelButtonRecord> buttons = new();
}
