/*
 * Follows the boost and gold offers from the offer button through the advert to the reward.
 * BoostScene supplies a shop whose rewarded adverts last the given number of seconds; the tests
 * press buttons by name and run the scene while the card is open. Rewards and new adverts come
 * some frames later, so each test ticks until the change it needs has happened.
 */
namespace Ironbell.Tests.Boosts;

public class BoostAdvertTests
{
    [Fact]
    public void The_offer_grants_its_boost_only_for_an_advert_watched_to_the_end()
    {
        var rig = new BoostScene(rewardedSeconds: 2).Loaded();
        rig.ShowOffers();
        var manager = rig.Shop.Manager;
        rig.Press("OfferSpeed");
        rig.Press("BoostWatch");
        var skipped = rig.Ads.rewardedAd;
        // One second of a two-second advert, so the card is still skippable.
        rig.Shop.Run(1, 0.5f);
        rig.Press("AdSkip");
        // Waits for a different advert that is ready; comparing with the skipped one keeps the
        // wait from ending on the old object.
        rig.TickUntil(() => rig.Ads.rewardedAd != skipped && rig.Ads.rewardedAd?.IsReady == true);

        Assert.False(manager.boosts[0].is_On);
        Assert.Equal(1f, Upgrades.Boost_Move);
        Assert.True(rig.Ads.buttonSpeed!.activeSelf);
        Assert.True(rig.Shop.BoostPanel.activeSelf);
        Assert.Empty(rig.AdvertEvents);

        // The panel stayed open after the skip, so the offer need not be pressed again.
        rig.Press("BoostWatch");
        rig.Shop.Run(2, 0.5f);
        rig.Press("AdClose");
        rig.TickUntil(() => manager.boosts[0].is_On);

        var factor = manager.boosts[0].value_boost;
        Assert.Equal(factor, Upgrades.Boost_Move);
        // The factor must also reach customers who were already in the shop when the boost began.
        Assert.All(manager.customers, c => Assert.Equal(Upgrades.Customer_speed_move * factor, c.speed));
        Assert.False(rig.Ads.buttonSpeed.activeSelf);
        Assert.False(rig.Shop.BoostPanel.activeSelf);
        Assert.True(rig.Shop.Shop.Boost_AD_speed!.Owner.Children[0].activeSelf);
        Assert.Equal(new[] { "AD_speed" }, rig.AdvertEvents);
        // Both adverts count as shown, but only the one watched to the end is in the events.
        Assert.Equal(2, rig.Ads.AdsShown);
    }

    [Fact]
    public void The_gold_offer_opens_the_gold_panel_whose_advert_pays_the_reward_shown()
    {
        var rig = new BoostScene(rewardedSeconds: 1).Loaded();
        rig.ShowOffers();
        rig.Press("OfferGold");
        Assert.True(rig.Shop.GoldPanel.activeSelf);
        var shown = rig.Shop.Shop.UIGold_reward!.text;
        // Makes sure there is a reward to compare, or a payment of nothing would pass below.
        Assert.NotEqual("0", shown);
        // No sale may add money while the card runs on its own clock.
        rig.Scene.Time.TimeScale = 0f;
        var before = rig.Shop.Data.PlayerMoney;

        rig.Press("WatchGoldAd");
        rig.Shop.Run(1, 0.5f);
        rig.Press("AdClose");
        rig.TickUntil(() => !rig.Ads.buttonGoldReward!.activeSelf);

        // Compared as formatted text, so the payment has to match to the precision the player
        // sees.
        Assert.Equal(shown, (rig.Shop.Data.PlayerMoney - before).ToString(Upgrades.format));
        Assert.False(rig.Shop.GoldPanel.activeSelf);
        Assert.Equal(new[] { "AD_money_reward" }, rig.AdvertEvents);
    }
}
