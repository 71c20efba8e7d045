namespace Ironbell.Sim;

/// <summary>
/// Buys, once a second, the cheapest single level it can pay for with gold (an item or a shop
/// upgrade) and the cheapest relic level it can pay for with fame; it is reborn when the rebirth
/// button shows and a rebirth would give at least the fame already held (and at least 1).
/// </summary>
public sealed class CheapestPolicy(ShopScene shop) : PlayPolicy(shop)
{
    private static readonly BFloat One = 1;

    protected override void Move()
    {
        var gain = Shop.Player.ReputationCalculate();
        if (RebirthShown && gain >= Shop.Data.Reputation && gain >= One)
        {
            Rebirth();
            return;
        }
        Buy(Cheapest(ShopOffers.ForGold(Shop).Where(o => Shop.Player.HaveMoney(o.Price))));
        Buy(Cheapest(ShopOffers.ForFame(Shop).Where(o => Shop.Player.HaveReputation(o.Price))));
    }

    private static ShopOffer? Cheapest(IEnumerable<ShopOffer> offers)
    {
        ShopOffer? best = null;
        foreach (var offer in offers)
        {
            if (best is null || offer.Price < best.Price)
            {
                best = offer;
            }
        }
        return best;
    }

    private void Buy(ShopOffer? offer)
    {
        if (offer is not null)
        {
            Press(offer.Buy, offer.Levels);
        }
    }
}
