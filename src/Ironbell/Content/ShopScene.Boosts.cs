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
        BoostButtonsView.Build(CanvasObject, Shop, Manager.boosts);
        BoostPanel = BoostPanelView.Build(CanvasObject, Shop);
        Shop.UIBoost = BoostPanel;
    }

    // The advert offers of the two boosts open the boost panel on their boost.
    partial void WireBoosts()
    {
        Ads.buttonSpeed!.GetComponent<Button>()!.onClick.AddListener(() => Shop.OpenBoostUI(0), Shop);
        Ads.buttonGoldBust!.GetComponent<Button>()!.onClick.AddListener(() => Shop.OpenBoostUI(1), Shop);
    }
}
