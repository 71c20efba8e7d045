namespace Ironbell;

/// <summary>
/// One box of the head-up display: its id (what the scene wires it by), width, caption, a
/// palette colour by name, the value's text size, an optional second line's caption and the
/// tooltip that explains it.
/// </summary>
public sealed class HudBox
{
    public string id = "";
    public float width;
    public string caption = "";
    public string color = "Text";
    public float valueSize = 46f;
    public string detail = "";
    public string tip = "";
}
