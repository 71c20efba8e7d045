namespace Ironbell;

/// <summary>
/// The always-shown parts of the interface and the sizes they are laid out with, in reference
/// pixels (screen_layout.json): the head-up display's boxes, the boost and advert-offer buttons,
/// the customer box with the button back to the starting view beside it, the row of panel
/// buttons, the main panels and the group of the player's tools' buttons (which joins the
/// head-up display's boxes). Where each goes depends on
/// the window: <see cref="ScreenArranger"/> places them.
/// </summary>
public sealed class ScreenLayout
{
    public float margin = 16f;
    public float gap = 12f;
    public HudLayout hud = new();
    public BoxSize boosts = new();
    public BoxSize offers = new();
    public BoxSize customers = new();
    public HomeViewLayout homeView = new();
    public ButtonRowLayout panelButtons = new();
    public BoxSize mainPanel = new();
    public BoxSize tools = new();
}
