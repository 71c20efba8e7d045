namespace Ironbell.Tests;

/// <summary>
/// The level purchase of items, shop upgrades and relics against worked-out figures: the price
/// paid and the cost stored afterwards, for 1 to 1000 levels at once, below, across and at the
/// maximum level. The figures are written out, not recomputed with the game's own formulas, so a
/// purchase that advances its cost by the wrong number of levels shows.
/// </summary>
public class LevelPurchaseTests
{
    // The purse holds the price and a hair more, so a price a rounding above the figure still buys.
    private const double Slack = 1e-10;

    // Item 0 of a new game: its next level costs 10, each further one 1.13 times the one before.
    public static TheoryData<int, double, double> ItemPurchases() => new()
    {
        { 1, 10, 11.2999999523 },
        { 10, 184.197487270, 33.9456724668 },
        { 25, 1556.19544417, 212.305400322 },
        { 100, 15627830.4577, 2031627.88498 },
        { 1000, 9.21506312160e54, 1.19795816187e54 },
    };

    // A row at level `level` of 30 whose next level costs 12, each further one 1.42 times more.
    public static TheoryData<int, int, int, double, double> UpgradePurchases() => new()
    {
        { 1, 1, 1, 12, 17.0399994850 },
        { 1, 10, 10, 923.819634058, 400.004206659 },
        { 1, 25, 25, 183262.065958, 76982.0598374 },
        { 1, 100, 29, 745207.051697, 312998.929732 },
        { 1, 1000, 29, 745207.051697, 312998.929732 },
        { 25, 10, 5, 136.386672529, 69.2823966091 },
        { 30, 10, 0, 0, 12 },
    };

    // A relic at level `level` of 50 whose next level costs 1, each further one 1.6 times more.
    public static TheoryData<int, int, int, double, double> RelicPurchases() => new()
    {
        { 0, 1, 1, 1, 1.60000002384 },
        { 0, 10, 10, 181.585291387, 109.951179162 },
        { 0, 25, 25, 211273.503682, 126765.107246 },
        { 0, 100, 50, 26782319626.1, 16069392415.2 },
        { 0, 1000, 50, 26782319626.1, 16069392415.2 },
        { 45, 10, 5, 15.8096006739, 10.4857607813 },
        { 50, 10, 0, 0, 1 },
    };

    /// <summary>The three tables as cases of the rule itself: cost, multiplier, level, Count_buy, maximum, then the figures.</summary>
    public static TheoryData<double, float, int, int, int, int, double, double> RuleCases()
    {
        var cases = new TheoryData<double, float, int, int, int, int, double, double>();
        foreach (var row in ItemPurchases())
        {
            var (count, price, after) = row.Data;
            cases.Add(10, 1.13f, 1, count, int.MaxValue, count, price, after);
        }
        foreach (var row in UpgradePurchases())
        {
            var (level, count, bought, price, after) = row.Data;
            cases.Add(12, 1.42f, level, count, 30, bought, price, after);
        }
        foreach (var row in RelicPurchases())
        {
            var (level, count, bought, price, after) = row.Data;
            cases.Add(1, 1.6f, level, count, 50, bought, price, after);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RuleCases))]
    public void The_rule_caps_the_levels_and_gives_their_price_and_the_cost_after_them(double cost, float mult, int level, int count, int max, int levels, double price, double costAfter)
    {
        var purchase = LevelPurchase.Capped(cost, mult, level, count, max);
        Assert.Equal(levels, purchase.Levels);
        AssertNear(price, purchase.Price);
        AssertNear(costAfter, purchase.CostAfter);
    }

    [Theory]
    [MemberData(nameof(ItemPurchases))]
    public void An_item_pays_the_price_of_its_levels_and_stores_the_cost_after_them(int count, double price, double costAfter)
    {
        var shop = Game.Started();
        var row = shop.Shop.itemObjs[0];
        Assert.True(row.item.cost == 10);
        Upgrades.Count_buy = count;
        shop.Player.AddMoney(price * (1 + Slack));

        row.UpgradeItem();

        Assert.Equal(1 + count, row.item.level);
        AssertPaid(price, shop.Data.PlayerMoney);
        AssertNear(costAfter, row.item.cost);
    }

    [Theory]
    [MemberData(nameof(UpgradePurchases))]
    public void A_shop_upgrade_pays_the_price_of_its_capped_levels_and_stores_the_cost_after_them(int level, int count, int bought, double price, double costAfter)
    {
        var shop = Game.WithPanel("OpenUpgrades");
        var row = shop.ShopUpgradeRows[0];
        row.level = level;
        row.level_Max = 30;
        row.basecost = 12;
        row.costMult = 1.42f;
        Upgrades.Count_buy = count;
        shop.Player.AddMoney(price * (1 + Slack));

        row.CheckUpgrade();

        Assert.Equal(level + bought, row.level);
        AssertPaid(price, shop.Data.PlayerMoney);
        AssertNear(costAfter, row.basecost);
    }

    [Theory]
    [MemberData(nameof(RelicPurchases))]
    public void A_relic_pays_the_price_of_its_capped_levels_and_stores_the_cost_after_them(int level, int count, int bought, double price, double costAfter)
    {
        var shop = Game.WithPanel("OpenRelics");
        var relic = shop.Data.relic[0];
        relic.level = level;
        relic.Max_level = 50;
        relic.cost = 1;
        relic.cost_mult = 1.6f;
        Upgrades.Count_buy = count;
        shop.Player.AddReputation(price * (1 + Slack));

        shop.RelicRows[0].Upgrade();

        Assert.Equal(level + bought, relic.level);
        AssertPaid(price, shop.Data.Reputation);
        AssertNear(costAfter, relic.cost);
    }

    /// <summary>What is left of a purse of the price and its slack: the slack alone, give or take a rounding.</summary>
    private static void AssertPaid(double price, BFloat left)
    {
        var rest = left.GetDouble();
        Assert.InRange(rest, 0, 2 * Slack * price);
    }

    private static void AssertNear(double expected, BFloat actual) =>
        Assert.Equal(expected, actual.GetDouble(), expected * 1e-10);
}
