namespace Ironbell;

/// <summary>The button back to the starting view: its size beside the customer box, its caption and its tooltip.</summary>
public sealed class HomeViewLayout
{
    public float width;
    public float height;
    public string caption = "";
    public string tip = "";
}
