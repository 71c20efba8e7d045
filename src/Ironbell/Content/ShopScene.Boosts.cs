using Ironbell.Platform;

namespace Ironbell;

// The timed boosts: their content, the boost buttons with their badges and the boost panel.
public sealed partial class ShopScene
{
    public SceneObject BoostPanel { get; private set; } = null!;

    partial void CreateBoosts()
    {
        var content = BoostContent.Load();
        content.Register();
        Manager.boosts.AddRange(content.boosts);
        WireBoostButtons(BoostButtonsView.Build(HudLayer, ScreenLayout.boosts, Manager.boosts));
        WireBoostPanel(BoostPanelView.Build(Panels.Layer));
    }

    // A press opens the boost panel on that boost; the badges start unlit.
    private void WireBoostButtons(BoostButtonsView.Parts buttons)
    {
        buttons.Speed.Button.onClick.AddListener(() => Shop.OpenBoostUI(0), Shop);
        Shop.Boost_AD_speed = buttons.Speed.Badge;
        Shop.Boost_Speed_time = buttons.Speed.Time;
        buttons.Money.Button.onClick.AddListener(() => Shop.OpenBoostUI(1), Shop);
        Shop.Boost_AD_money = buttons.Money.Badge;
        Shop.Boost_Money_time = buttons.Money.Time;
        BoostBadge.Show(buttons.Speed.Badge, Manager.boosts[0], false);
        BoostBadge.Show(buttons.Money.Badge, Manager.boosts[1], false);
        Arranger.boosts.Add(buttons.Speed.Button);
        Arranger.boosts.Add(buttons.Money.Button);
    }

    private void WireBoostPanel(BoostPanelView.Parts panel)
    {
        BoostPanel = panel.Panel;
        Panels.Add(BoostPanel, PanelKind.Modal);
        Shop.UIBoost = BoostPanel;
        Shop.Boost_name = panel.Title;
        panel.Close.onClick.AddListener(Shop.CloseBoostUI, Shop);
        Shop.Boost_icon = panel.Icon;
        Shop.Boost_Time = panel.Time;
        Shop.Boost_progress = panel.Progress;
        panel.Watch.onClick.AddListener(Shop.BuyBoost, Shop);
        Shop.Boost_button = panel.WatchCaption;
    }

    // The advert offers of the two boosts open the boost panel on their boost.
    partial void WireBoosts()
    {
        Ads.buttonSpeed!.GetComponent<Button>()!.onClick.AddListener(() => Shop.OpenBoostUI(0), Shop);
        Ads.buttonGoldBust!.GetComponent<Button>()!.onClick.AddListener(() => Shop.OpenBoostUI(1), Shop);
    }
}
