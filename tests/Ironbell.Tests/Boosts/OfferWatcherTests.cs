/*
 * Lets an OfferWatcher play a shop through 700 seconds of game time, stepping it after every
 * frame, and then compares its counts with the adverts shown and the analytics events.
 */
using Ironbell.Sim;

namespace Ironbell.Tests.Boosts;

public class OfferWatcherTests
{
    private const float Dt = 0.1f;

    [Fact]
    public void Over_700_seconds_the_watcher_takes_every_offer_and_watches_each_advert_to_its_reward()
    {
        var rig = new BoostScene(rewardedSeconds: 1);
        var watcher = new OfferWatcher(rig.Shop);
        // 7000 frames of 0.1 seconds make the 700 seconds: two rounds of both boosts give 4, and
        // gold at 150, 300, 450 and 600 gives 4 more.
        for (var frame = 0; frame < 7000; frame++)
        {
            rig.Scene.Tick(Dt);
            watcher.Step();
        }

        // Boost offers come at 300 and 600 seconds, the gold offer every 150.
        Assert.Equal((4, 4, 8, 8), (watcher.BoostsTaken, watcher.GoldRewardsTaken, watcher.AdvertsClosed, rig.Ads.AdsShown));
        Assert.False(watcher.Busy);
        Assert.Equal(2, rig.AdvertEvents.Count(e => e == "AD_speed"));
        Assert.Equal(2, rig.AdvertEvents.Count(e => e == "AD_money_boost"));
        Assert.Equal(4, rig.AdvertEvents.Count(e => e == "AD_money_reward"));
        var boosts = rig.Shop.Manager.boosts;
        // Both factors still hold about 100 seconds after the last boost offers.
        Assert.Equal((boosts[0].value_boost, boosts[1].value_boost), (Upgrades.Boost_Move, Upgrades.Boost_Money));
        Assert.False(rig.Shop.BoostPanel.activeSelf);
        Assert.False(rig.Shop.GoldPanel.activeSelf);
    }
}
