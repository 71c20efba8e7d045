using Ironbell.Platform;

namespace Ironbell;

/// <summary>The timed boosts: their once-a-second clock and the grant of a watched advert.</summary>
public sealed partial class Manager
{
    /// <summary>The speed boost at index 0, the money boost at index 1: the badges and fixed labels read those two.</summary>
    public List<Boost> boosts = new();

    /// <summary>The boost the panel shows and a rewarded advert starts.</summary>
    public int boostnow;

    private float boost_tic = 1f;

    /// <summary>Grants the boost of the panel; the reward of a boost advert calls it.</summary>
    public void BoostBuy()
    {
        var boost = boosts[boostnow];
        boost.BoostOn();
        shop.player.data.boosts_taken += 1;
        Image? badge;
        SceneObject? offer;
        if (boost.effect == Effect.gold_mult)
        {
            shop.fb?.AnalyticsADMoneyBoost();
            badge = shop.Boost_AD_money;
            offer = shop.admob?.buttonGoldBust;
        }
        else
        {
            shop.fb?.AnalyticsADspeed();
            badge = shop.Boost_AD_speed;
            offer = shop.admob?.buttonSpeed;
        }
        BoostBadge.Show(badge, boost, true);
        // The offer comes back with the advert timer.
        offer?.SetActive(false);
        shop.CloseBoostUI();
    }

    // Badges first, so a boost that already runs shows on them as its factor is applied again.
    private void AwakeBoosts()
    {
        shop.ADD();
        foreach (var boost in boosts)
        {
            boost.CheckOn();
        }
    }

    // The remainder carries over: after a long frame one tick follows per frame until caught up.
    private void Boost_tic()
    {
        boost_tic -= DeltaTime;
        if (boost_tic > 0f)
        {
            return;
        }
        boost_tic += 1f;
        foreach (var boost in boosts)
        {
            boost.SecTic();
        }
        shop.ShowBoostClock();
    }
}
