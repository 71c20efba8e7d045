namespace Ironbell.Sim;

/// <summary>
/// A simple player for headless runs. Once per simulated second it buys the cheapest single level
/// it can pay for with gold (an item or a shop upgrade) and the cheapest relic level it can pay
/// for with fame; and it is reborn when the rebirth button shows and a rebirth would give at
/// least the fame already held (and at least 1). Call <see cref="Step"/> once per frame.
/// </summary>
public sealed class AutoPlayer
{
    private static readonly BFloat ItemCostGrowth = 1.13f;
    private static readonly BFloat One = 1;

    private readonly ShopScene shop;
    private double clock;
    private double nextMove = 1;

    public AutoPlayer(ShopScene shop)
    {
        this.shop = shop;
        if (Upgrades.Count_buy != 1)
        {
            Upgrades.Count_buy = 1;
        }
    }

    /// <summary>Rebirths this player chose.</summary>
    public int Reincarnations { get; private set; }

    /// <summary>The simulated second of the first of them, or null before it.</summary>
    public double? FirstReincarnationSecond { get; private set; }

    /// <summary>Levels bought with gold and with fame.</summary>
    public int Purchases { get; private set; }

    public void Step(float dt)
    {
        clock += dt;
        if (clock < nextMove)
        {
            return;
        }
        nextMove += 1;
        if (WantsRebirth())
        {
            shop.Manager.Reincarnation();
            Reincarnations++;
            FirstReincarnationSecond ??= Math.Round(clock, 3);
            return;
        }
        BuyWithGold();
        BuyRelic();
    }

    private bool WantsRebirth()
    {
        var gain = shop.Player.ReputationCalculate();
        return shop.ReincarnateButton.Owner.activeSelf && gain >= shop.Data.Reputation && gain >= One;
    }

    private void BuyWithGold()
    {
        Action? buy = null;
        BFloat cheapest = 0;
        foreach (var row in shop.Shop.itemObjs)
        {
            Consider(Upgrades.CostMultV2(row.item.cost, ItemCostGrowth, 1), row.UpgradeItem, ref buy, ref cheapest);
        }
        foreach (var row in shop.ShopUpgradeRows.Where(r => r.level < r.level_Max))
        {
            Consider(Upgrades.CostMultV2(row.basecost, new BFloat(row.costMult, 0), 1), row.CheckUpgrade, ref buy, ref cheapest);
        }
        Buy(buy);
    }

    private void BuyRelic()
    {
        Action? buy = null;
        BFloat cheapest = 0;
        foreach (var row in shop.RelicRows)
        {
            var relic = shop.Data.relic[row.idRelic];
            if (relic.level < relic.Max_level && shop.Player.HaveReputation(relic.CostUpgrade(1)))
            {
                Pick(relic.CostUpgrade(1), row.Upgrade, ref buy, ref cheapest);
            }
        }
        Buy(buy);
    }

    private void Consider(BFloat price, Action press, ref Action? buy, ref BFloat cheapest)
    {
        if (shop.Player.HaveMoney(price))
        {
            Pick(price, press, ref buy, ref cheapest);
        }
    }

    private static void Pick(BFloat price, Action press, ref Action? buy, ref BFloat cheapest)
    {
        if (buy is null || price < cheapest)
        {
            buy = press;
            cheapest = price;
        }
    }

    private void Buy(Action? press)
    {
        if (press is not null)
        {
            press();
            Purchases++;
        }
    }
}
