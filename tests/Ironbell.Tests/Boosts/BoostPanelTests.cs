/*
 * Presses the boost offers in a built shop and checks what the boost panel shows and what a
 * granted boost changes. One test follows the money boost from idle to running and compares the
 * labels with that boost's own texts. The other grants each boost through the manager, then checks
 * the static factors in Upgrades, the analytics events, the offer buttons, the badge and the
 * panel.
 */
namespace Ironbell.Tests.Boosts;

public class BoostPanelTests
{
    [Fact]
    public void The_panel_shows_the_chosen_boost_by_its_state_and_follows_its_clock()
    {
        var shop = Game.Started();
        var s = shop.Shop;
        var money = shop.Manager.boosts[1];
        Assert.True(shop.Scene.Ui.Press("BoostMoney"));

        Assert.True(shop.BoostPanel.activeSelf);
        Assert.Equal(1, shop.Manager.boostnow);
        // An idle boost shows an empty clock with a full bar of 1, while one that has just started
        // shows its whole time and a bar of 0.
        Assert.Equal((money.name_boost_off, money.but_text_off, money.Icon, "00:00:00", 1f),
            (s.Boost_name!.text, s.Boost_button!.text, s.Boost_icon!.sprite, s.Boost_Time!.text, s.Boost_progress!.fillAmount));
        Assert.True(shop.Scene.Ui.Press("BoostClose"));
        Assert.False(shop.BoostPanel.activeSelf);

        money.BoostOn();
        Assert.True(shop.Scene.Ui.Press("BoostMoney"));
        Assert.Equal((money.name_boost_on, money.but_text_on, "00:05:00", 0f),
            (s.Boost_name.text, s.Boost_button.text, s.Boost_Time.text, s.Boost_progress.fillAmount));

        // A minute in half-second steps takes the clock from 5:00 to 4:00, and the bar fills by 60
        // / 300 = 0.2.
        shop.Run(60, 0.5f);
        Assert.Equal(("00:04:00", "00:04:00", "00:00:00"), (s.Boost_Time.text, s.Boost_Money_time!.text, s.Boost_Speed_time!.text));
        Assert.Equal(0.2f, s.Boost_progress.fillAmount, 5);
    }

    [Theory]
    [InlineData("OfferSpeed", 0, "AD_speed")]
    [InlineData("OfferMoney", 1, "AD_money_boost")]
    public void A_granted_boost_reports_itself_hides_its_offer_lights_its_badge_and_closes_the_panel(string offer, int id, string analyticsEvent)
    {
        var rig = new BoostScene();
        rig.Scene.Tick(1f / 60f);
        // Both offers must be showing first, or the check that the other one stays would prove
        // nothing.
        rig.ShowOffers();
        rig.Press(offer);
        Assert.True(rig.Shop.BoostPanel.activeSelf);
        Assert.Equal(id, rig.Shop.Manager.boostnow);

        rig.Shop.Manager.BoostBuy();

        var boost = rig.Shop.Manager.boosts[id];
        Assert.True(boost.is_On);
        Assert.Equal(boost.value_boost, id == 0 ? Upgrades.Boost_Move : Upgrades.Boost_Money);
        Assert.Equal(new[] { analyticsEvent }, rig.AdvertEvents);
        var (mine, other) = id == 0 ? (rig.Ads.buttonSpeed!, rig.Ads.buttonGoldBust!) : (rig.Ads.buttonGoldBust!, rig.Ads.buttonSpeed!);
        Assert.False(mine.activeSelf);
        Assert.True(other.activeSelf);
        var badge = id == 0 ? rig.Shop.Shop.Boost_AD_speed! : rig.Shop.Shop.Boost_AD_money!;
        Assert.Equal(boost.Fon_on, badge.sprite);
        Assert.True(badge.Owner.Children[0].activeSelf);
        Assert.False(rig.Shop.BoostPanel.activeSelf);
    }
}
