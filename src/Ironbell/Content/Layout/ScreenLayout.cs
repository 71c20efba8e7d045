namespace Ironbell;

/// <summary>
/// Where the always-shown parts of the interface sit on the 1920x1080 reference screen
/// (screen_layout.json): the head-up display with its boxes, the boost buttons, the advert
/// offers, the panel buttons, the customer box and the buttons of the player's tools.
/// </summary>
public sealed class ScreenLayout
{
    public HudLayout hud = new();
    public ScreenPlace boosts = new();
    public ScreenPlace offers = new();
    public ScreenPlace panelButtons = new();
    public ScreenPlace customers = new();
    public ScreenPlace tools = new();
}
