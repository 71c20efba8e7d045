namespace Ironbell.Sim;

/// <summary>
/// Buys what raises the gold per second the most for the gold it costs, counting the wait for a
/// dearer level against what it brings, so it saves up for a better buy when that pays; spends
/// fame on a relic when the relic's gold is worth more than the fame bonus it gives up, and keeps
/// the fame relic for when fame is plentiful; and is reborn once the fame a rebirth would give,
/// per minute of the run, has peaked.
/// </summary>
public sealed class RoiPolicy(ShopScene shop) : PlayPolicy(shop)
{
    // Buys per look: enough that a rich shop is never held back by the once-a-second look.
    private const int MostBuysPerMove = 20;
    // The fame relic is bought only with fame of which it costs at most this share.
    private const double FameRelicShare = 0.1;

    private static readonly BFloat Zero = 0;

    private readonly FamePeak famePeak = new();

    protected override void Move()
    {
        if (PastFamePeak())
        {
            Rebirth();
            return;
        }
        for (var i = 0; i < MostBuysPerMove && BuyBestForGold(); i++)
        {
        }
        for (var i = 0; i < MostBuysPerMove && BuyRelic(); i++)
        {
        }
    }

    protected override void Reborn() => famePeak.Forget();

    private bool PastFamePeak()
    {
        var gain = Shop.Player.ReputationCalculate().GetDouble();
        if (!RebirthShown || gain < 1 || RunSeconds <= 0)
        {
            return false;
        }
        return famePeak.IsPast(gain, RunSeconds, SalesModel.Of().LongestSaleWait);
    }

    // Amounts stay big numbers: late incomes and prices pass the range of a double; their ratios do not.
    private bool BuyBestForGold()
    {
        var model = SalesModel.Of();
        var income = Shop.Shop.Income;
        var goldPerSecond = income * model.IncomesPerSecond;
        var money = Shop.Data.PlayerMoney;
        ShopOffer? best = null;
        var bestPayback = double.PositiveInfinity;
        foreach (var offer in ShopOffers.ForGold(Shop))
        {
            var gain = GoldPerSecondGained(offer, model, income);
            if (!(gain > Zero))
            {
                continue;
            }
            var wait = Shop.Player.HaveMoney(offer.Price) ? 0
                : goldPerSecond > Zero ? ((offer.Price - money) / goldPerSecond).GetDouble() : double.PositiveInfinity;
            var payback = PaybackOrders(wait, offer.Price, gain);
            if (payback < bestPayback)
            {
                best = offer;
                bestPayback = payback;
            }
        }
        return best is not null && Shop.Player.HaveMoney(best.Price) && Press(best.Buy, best.Levels);
    }

    /// <summary>
    /// The payback, the wait and then the price over the gain, in orders of ten: in a rich shop
    /// most paybacks are too small for a double or a big number, and would all tie at zero.
    /// </summary>
    private static double PaybackOrders(double wait, BFloat price, BFloat gain)
    {
        var buy = SeriesPoint.Log10(price) - SeriesPoint.Log10(gain);
        var waiting = Math.Log10(wait);
        var longer = Math.Max(buy, waiting);
        return longer + Math.Log10(1 + Math.Pow(10, Math.Min(buy, waiting) - longer));
    }

    private static BFloat GoldPerSecondGained(ShopOffer offer, SalesModel model, BFloat income)
    {
        if (offer.ItemRow is { } row)
        {
            var item = row.item;
            var mult = ItemLevels.MultAfter(item.ups, item.mult, item.stage, ItemObj.StageAt(item.level + 1));
            var next = ItemLevels.Income(item.base_cost, row.Id, item.level + 1, mult, Upgrades.Gold_boost_on_sell, Upgrades.Boost_Money);
            return (next - item.income) * model.IncomesPerSecond;
        }
        if (offer.UpgradeRow is { } upgrade)
        {
            var after = model.With(upgrade.effect, upgrade.ValueAt(upgrade.level + 1));
            return income * (after.IncomesPerSecond - model.IncomesPerSecond);
        }
        return Zero;
    }

    /// <summary>The relic level that raises the gold factor the most once its fame is spent, if any does.</summary>
    private bool BuyRelic()
    {
        var fame = Shop.Data.Reputation.GetDouble();
        ShopOffer? best = null;
        var bestFactor = 1.0;
        foreach (var offer in ShopOffers.ForFame(Shop))
        {
            var price = offer.Price.GetDouble();
            if (price > fame)
            {
                continue;
            }
            var factor = offer.Relic!.effect == Effect.reputation_mult
                ? (price <= fame * FameRelicShare ? double.MaxValue : 0)
                : GoldFactorAfter(offer.Relic, fame - price) / GoldFactorAfter(null, fame);
            if (factor > bestFactor)
            {
                best = offer;
                bestFactor = factor;
            }
        }
        return best is not null && Press(best.Buy, best.Levels);
    }

    /// <summary>The gold factor of fame held and the gold relic, with the relic one level up when given.</summary>
    private static double GoldFactorAfter(Relic? raised, double fame)
    {
        var fameMult = Upgrades.Reputation_gold_mult.GetDouble();
        var goldMult = Upgrades.Gold_mult.GetDouble();
        if (raised is not null)
        {
            var next = raised.EffectAt(raised.level + 1).GetDouble();
            if (raised.effect == Effect.reputation_goldMult)
            {
                fameMult = next;
            }
            else if (raised.effect == Effect.gold_mult)
            {
                goldMult = next;
            }
        }
        return Math.Max(1, 1 + fame * fameMult) * Math.Max(1, goldMult);
    }
}
