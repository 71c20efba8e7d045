namespace Ironbell.Sim;

/// <summary>The levels the shop offers one at a time, in the order its panels list them.</summary>
public static class ShopOffers
{
    /// <summary>Every revealed item's next level, then every shop upgrade below its maximum.</summary>
    public static IEnumerable<ShopOffer> ForGold(ShopScene shop)
    {
        foreach (var row in shop.Shop.itemObjs)
        {
            var item = row.item;
            yield return new ShopOffer(item.name, new LevelPurchase(item.cost, ItemObj.CostGrowth, 1).Price, row.UpgradeItem, () => item.level)
            {
                ItemRow = row,
            };
        }
        foreach (var row in shop.ShopUpgradeRows)
        {
            if (row.level < row.level_Max)
            {
                yield return new ShopOffer(row.name, new LevelPurchase(row.basecost, row.costMult, 1).Price, row.CheckUpgrade, () => row.level)
                {
                    UpgradeRow = row,
                };
            }
        }
    }

    /// <summary>Every relic below its maximum.</summary>
    public static IEnumerable<ShopOffer> ForFame(ShopScene shop)
    {
        foreach (var row in shop.RelicRows)
        {
            var relic = shop.Data.relic[row.idRelic];
            if (relic.level < relic.Max_level)
            {
                yield return new ShopOffer(relic.name, relic.CostUpgrade(1), row.Upgrade, () => relic.level) { Relic = relic };
            }
        }
    }
}
