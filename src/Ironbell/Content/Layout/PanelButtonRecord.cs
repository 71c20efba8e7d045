namespace Ironbell;

/// <summary>One panel button: its object's name (what the scene wires it by and --press finds), caption, palette colour and tooltip.</summary>
public sealed class PanelButtonRecord
{
    public string name = "";
    public string caption = "";
    public string color = "ButtonBrown";
    public string tip = "";
}
