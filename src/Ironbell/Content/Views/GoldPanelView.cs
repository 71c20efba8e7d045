using Ironbell.Platform;

namespace Ironbell;

/// <summary>The advert gold panel: what an advert would pay now, a button to watch it and one to close.</summary>
public static class GoldPanelView
{
    public static SceneObject Build(SceneObject canvas, Shop shop, ADmobManager ads)
    {
        var panel = UiFactory.Panel(canvas, "Gold Panel", UiTheme.PanelBack).Anchored(0f, 0.5f, 360, -190, 660, 380);
        UiFactory.Label(panel.Owner, "Title", "Free gold", UiTheme.TitleSize, UiTheme.Gold).At(24, 12, 500, 56);
        UiFactory.Label(panel.Owner, "Text", "Watch a short advert and the guild pays you:", UiTheme.SmallSize, UiTheme.Text).At(24, 80, 612, 34);
        shop.UIGold_reward = UiFactory.Label(panel.Owner, "Reward", "0", 56f, UiTheme.Gold, TextAlign.Center).At(24, 124, 612, 70);
        var watch = UiFactory.Button(panel.Owner, "WatchGoldAd", "", UiTheme.ButtonGreen).At(60, 230, 320, 110);
        UiFactory.Label(watch.Owner, "Watch", "Watch advert", UiTheme.BodySize, UiTheme.Text, TextAlign.Center).At(0, 8, 320, 44);
        shop.UIGold_reward2 = UiFactory.Label(watch.Owner, "Reward", "0", UiTheme.SmallSize, UiTheme.Gold, TextAlign.Center).At(0, 56, 320, 40);
        watch.onClick.AddListener(ads.ShowRewardedAdGold, ads);
        var close = UiFactory.Button(panel.Owner, "CloseGold", "Not now", UiTheme.ButtonBrown).At(400, 230, 200, 110);
        close.onClick.AddListener(shop.OpenADGoldUI, shop);
        panel.Owner.SetActive(false);
        return panel.Owner;
    }
}
