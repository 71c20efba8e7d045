using Ironbell.Platform;

namespace Ironbell;

/// <summary>The advert gold panel: what an advert would pay now, a button to watch it and one to close.</summary>
public static class GoldPanelView
{
    /// <summary>The panel, its two reward labels (in the text and on the watch button) and its two buttons.</summary>
    public sealed record Parts(SceneObject Panel, TextLabel Reward, TextLabel WatchReward, Button Watch, Button Close);

    public static Parts Build(SceneObject canvas)
    {
        var panel = UiFactory.Panel(canvas, "Gold Panel", UiTheme.PanelBack).Anchored(0f, 0.5f, 360, -190, 660, 380);
        UiFactory.Label(panel.Owner, "Title", "Free gold", UiTheme.TitleSize, UiTheme.Gold).At(24, 12, 500, 56);
        UiFactory.Label(panel.Owner, "Text", "Watch a short advert and the guild pays you:", UiTheme.SmallSize, UiTheme.Text).At(24, 80, 612, 34);
        var reward = UiFactory.Label(panel.Owner, "Reward", "0", 56f, UiTheme.Gold, TextAlign.Center).At(24, 124, 612, 70);
        var watch = UiFactory.Button(panel.Owner, "WatchGoldAd", "", UiTheme.ButtonGreen).At(60, 230, 320, 110);
        UiFactory.Label(watch.Owner, "Watch", "Watch advert", UiTheme.BodySize, UiTheme.Text, TextAlign.Center).At(0, 8, 320, 44);
        var watchReward = UiFactory.Label(watch.Owner, "Reward", "0", UiTheme.SmallSize, UiTheme.Gold, TextAlign.Center).At(0, 56, 320, 40);
        var close = UiFactory.Button(panel.Owner, "CloseGold", "Not now", UiTheme.ButtonBrown).At(400, 230, 200, 110);
        panel.Owner.SetActive(false);
        return new Parts(panel.Owner, reward, watchReward, watch, close);
    }
}
