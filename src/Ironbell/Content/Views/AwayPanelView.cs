/*
 * Builds the welcome-back panel as a centred box with a title, three text lines and two buttons
 * side by side. Build writes only the fixed wording and leaves the panel inactive, so a caller
 * sets the time, gold and customers labels through Parts and activates the panel to show it.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The panel that greets a player back: how long they were away, what the shop earned, and two ways to collect it.</summary>
public static class AwayPanelView
{
    public const string CollectButton = "CollectAway";
    public const string DoubleButton = "DoubleAway";

    /// <summary>The panel, its three lines and its two buttons.</summary>
    public sealed record Parts(SceneObject Panel, TextLabel TimeAway, TextLabel Gold, TextLabel Customers, Button Collect, Button Double);

    public static Parts Build(SceneObject canvas)
    {
        // The offsets are minus half the size, -380 and -230 for 760 by 460, which centres the box
        // on the middle anchor; change them together.
        var panel = UiFactory.Panel(canvas, "Away Panel", UiTheme.PanelBack).Anchored(0.5f, 0.5f, -380, -230, 760, 460);
        panel.outlineColor = UiTheme.PanelBorder;
        panel.outlineWidth = 3f;
        UiFactory.Label(panel.Owner, "Title", "While you were away", UiTheme.TitleSize, UiTheme.Gold, TextAlign.Center).At(24, 16, 712, 60);
        var time = UiFactory.Label(panel.Owner, "TimeAway", "", UiTheme.BodySize, UiTheme.Text, TextAlign.Center).At(24, 92, 712, 80);
        var gold = UiFactory.Label(panel.Owner, "Gold", "0", 64f, UiTheme.Gold, TextAlign.Center).At(24, 180, 712, 80);
        var customers = UiFactory.Label(panel.Owner, "Customers", "", UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Center).At(24, 264, 712, 40);
        var collect = UiFactory.Button(panel.Owner, CollectButton, "Collect", UiTheme.ButtonGreen).At(60, 330, 300, 100);
        var twice = UiFactory.Button(panel.Owner, DoubleButton, "Watch an advert: ×2", UiTheme.ButtonBlue, UiTheme.SmallSize).At(400, 330, 300, 100);
        panel.Owner.SetActive(false);
        return new Parts(panel.Owner, time, gold, customers, collect, twice);
    }
}
