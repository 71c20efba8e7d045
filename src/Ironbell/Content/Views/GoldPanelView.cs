using Ironbell.Platform;

namespace Ironbell;

/// <summary>The advert gold panel: what an advert would pay now, a button to watch it and one to close.</summary>
public static class GoldPanelView
{
    private const float Width = 660f;
    private const float Height = 380f;

    /// <summary>The panel, its two reward labels (in the text and on the watch button), its watch button and its two ways out.</summary>
    public sealed record Parts(SceneObject Panel, TextLabel Reward, TextLabel WatchReward, Button Watch, Button Close, Button Cross);

    public static Parts Build(SceneObject layer)
    {
        var (panel, cross) = PanelUi.CentrePanel(layer, "Gold Panel", "Free gold", "CloseGoldCross", Width, Height);
        UiFactory.Label(panel, "Text", "Watch a short advert and the guild pays you:", UiTheme.SmallSize, UiTheme.Text).At(24, 80, 612, 34);
        var reward = UiFactory.Label(panel, "Reward", "0", 56f, UiTheme.Gold, TextAlign.Center).At(24, 124, 612, 70);
        var watch = UiFactory.Button(panel, "WatchGoldAd", "", UiTheme.ButtonGreen).At(60, 230, 320, 110);
        UiFactory.Label(watch.Owner, "Watch", "Watch advert", UiTheme.BodySize, UiTheme.Text, TextAlign.Center).At(0, 8, 320, 44);
        var watchReward = UiFactory.Label(watch.Owner, "Reward", "0", UiTheme.SmallSize, UiTheme.Gold, TextAlign.Center).At(0, 56, 320, 40);
        var close = UiFactory.Button(panel, "CloseGold", "Not now", UiTheme.ButtonBrown).At(400, 230, 200, 110);
        return new Parts(panel, reward, watchReward, watch, close, cross);
    }
}
