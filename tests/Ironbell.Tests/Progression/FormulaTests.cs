/*
 * The static functions of Upgrades are checked against written-out figures, without a scene: the
 * price of several levels, the cost after them, the income of an item and the value of a relic.
 * The last test covers the change events of the setters instead, and as those are static too, it
 * resets them first.
 */
namespace Ironbell.Tests;

public class FormulaTests
{
    [Theory]
    [InlineData(10, 2, 3, 70, 80)]
    [InlineData(10, 2, 1, 10, 20)]
    [InlineData(10, 2, 0, 0, 10)]
    [InlineData(10, 1.13f, 10, 184.197, 33.9457)]
    public void Geometric_price_and_next_cost(double cost, float mult, int count, double price, double next)
    {
        BFloat m = mult;
        // Three levels from 10 at a multiplier of 2 cost 10 + 20 + 40 = 70, and the next costs 10
        // * 2^3 = 80. No levels cost nothing and leave the cost at 10.
        Assert.Equal(price, Upgrades.CostMultV2(cost, m, count).GetDouble(), 3);
        Assert.Equal(next, Upgrades.ValueMultNormal(cost, m, count).GetDouble(), 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void A_multiplier_of_exactly_one_prices_every_level_alike(int count)
    {
        // The closed form of a geometric sum divides by the multiplier less one, which is zero
        // here, so the price must come out as plain cost times count.
        Assert.Equal(25.0 * count, Upgrades.CostMultV2(25, 1, count).GetDouble(), 9);
    }

    [Theory]
    [InlineData(3, 0, 1, 1)]
    [InlineData(10, 0, 1, 3.33333)]
    [InlineData(586.5, 1, 2, 285.63)]
    [InlineData(79116, 2, 0, 0)]
    public void Income_of_an_item_at_a_level(double basecost, int id, int level, double income)
    {
        Assert.Equal(income, Upgrades.ValueMult(basecost, id, level).GetDouble(), 2);
    }

    [Theory]
    [InlineData(Effect.customer_speedSpawn, 10, 0.1f, 2, 8.1)]
    [InlineData(Effect.customer_speedBuy, 12, 0.5f, 1, 6)]
    [InlineData(Effect.gold_mult, 1, 1.5f, 2, 2.25)]
    [InlineData(Effect.reputation_goldMult, 0.25, 2f, 3, 2)]
    [InlineData(Effect.customer_maxCount, 5, 1f, 3, 8)]
    [InlineData(Effect.goldCustomer_chance, 0, 2f, 0, 0)]
    [InlineData(Effect.gold_mult, 4, 1.5f, 0, 4)]
    public void Relic_values_by_the_rule_of_their_effect(Effect effect, double value, float change, int count, double expected)
    {
        // The figures follow three rules: speeds shrink, 10 * 0.9^2 = 8.1; multipliers compound,
        // 0.25 * 2^3 = 2; the capacity adds, 5 + 1 * 3 = 8. A count of 0 returns the value
        // unchanged.
        Assert.Equal(expected, Upgrades.UpgradeRelic(effect, value, change, count).GetDouble(), 5);
    }

    [Fact]
    public void A_setter_fires_its_event_even_for_the_value_it_already_holds_and_no_other()
    {
        Upgrades.Reset();
        var fired = new List<string>();
        Upgrades.OnChange_Customer_speed_move.AddListener(() => fired.Add("move"));
        Upgrades.OnChange_CountBuy.AddListener(() => fired.Add("count"));
        // This listener is there to stay silent, which shows that a setter fires its own event
        // only.
        Upgrades.OnChange_Format.AddListener(() => fired.Add("format"));
        Upgrades.Customer_speed_move = Upgrades.Customer_speed_move;
        Upgrades.Count_buy = 1;
        Assert.Equal(new[] { "move", "count" }, fired);
    }
}
