/*
 * These tests check the authored data of a started game: which effects the upgrades and relics
 * provide, how their costs grow, what they are called and which defaults they give the static
 * Upgrades values. They guard edits to the data, so a failure usually points at a row rather than
 * at code.
 */
namespace Ironbell.Tests;

public class ContentTests
{
    [Fact]
    public void Every_effect_has_exactly_one_provider_and_relics_never_shadow_an_upgrade()
    {
        var data = Game.Started().Data;
        var upgrades = data.ShopUpgrades.Select(r => r.effect).ToList();
        var relics = data.relic.Select(r => r.effect).ToList();
        // Comparing sorted lists catches both an effect without a row and an effect with two.
        Assert.Equal(Enum.GetValues<Effect>().OrderBy(e => e), upgrades.Concat(relics).OrderBy(e => e));
        Assert.Empty(upgrades.Intersect(relics));
    }

    [Fact]
    public void The_fourth_upgrade_row_is_the_customer_capacity()
    {
        // The position itself is checked, so reordering the rows fails here even if every effect
        // is still provided.
        Assert.Equal(Effect.customer_maxCount, Game.Started().Data.ShopUpgrades[3].effect);
    }

    [Fact]
    public void No_cost_multiplier_is_one()
    {
        var data = Game.Started().Data;
        // Multipliers below one fail too, so each level must cost more than the last. The row's
        // name is the failure message.
        Assert.All(data.ShopUpgrades, r => Assert.True(r.costMult > 1f, r.name));
        Assert.All(data.relic, r => Assert.True(r.cost_mult > 1f, r.name));
    }

    [Fact]
    public void The_authored_starting_values_give_the_stat_defaults()
    {
        // Called for its effect on the static Upgrades values, so the returned shop is not needed.
        Game.Started();
        Assert.Equal(
            (10f, 5f, 12f, 5f, 0f),
            (Upgrades.Customer_speed_spawn, Upgrades.Customer_speed_move, Upgrades.Customer_speed_buy, Upgrades.Customer_max, Upgrades.Customer_gold_spawn));
        Assert.True(Upgrades.Customer_gold_Power == 1);
        Assert.True(Upgrades.Reputation_mult == 1);
        Assert.True(Upgrades.Gold_mult == 1);
        Assert.True(Upgrades.Reputation_gold_mult == 0.25);
        Assert.True(Upgrades.Gold_boost_on_sell == 1);
    }

    [Fact]
    public void Rows_and_relics_are_named_and_described()
    {
        var shop = Game.Started();
        var texts = shop.Data.ShopUpgrades.Select(r => (r.name, r.description))
            .Concat(shop.Data.relic.Select(r => (r.name, r.description)))
            .ToList();
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t.name) || string.IsNullOrWhiteSpace(t.description)));
        // Names are compared across both lists, so a relic may not share one with an upgrade.
        Assert.Equal(texts.Count, texts.Select(t => t.name).Distinct().Count());
    }
}
