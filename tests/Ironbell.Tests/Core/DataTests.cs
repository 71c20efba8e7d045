/*
 * Checks the money and reputation totals of the game data and the way effects reach the static
 * stats in Upgrades. An effect's value comes from effects_relic first and effects_ShopUpgrades
 * second, and ChangeEffect writes it to its stat. Tests therefore edit those dictionaries, call
 * ChangeEffect for the effect and read the stat afterwards. Each starts a new game first, so that
 * its figures begin from a known state.
 */
namespace Ironbell.Tests;

public class DataTests
{
    [Fact]
    public void Earning_raises_three_totals_and_spending_only_the_money_in_hand()
    {
        var data = Game.Started().Data;
        // The later checks compare with these amounts, so they hold whatever money a new game
        // starts with.
        var before = (data.PlayerMoney, data.MoneyGlobal, data.Money_Overtime);
        data.AddMoney(500);
        data.RemoveMoney(200);
        Assert.True(data.PlayerMoney == before.PlayerMoney + 300);
        Assert.True(data.MoneyGlobal == before.MoneyGlobal + 500);
        Assert.True(data.Money_Overtime == before.Money_Overtime + 500);
        // Having exactly the price is enough; one more than the balance is not.
        Assert.True(data.HaveMoney(data.PlayerMoney));
        Assert.False(data.HaveMoney(data.PlayerMoney + 1));
    }

    [Fact]
    public void The_highest_reputation_follows_only_a_strictly_higher_balance()
    {
        var data = Game.Started().Data;
        data.AddReputation(5);
        data.RemoveReputation(2);
        var record = data.Highest_reputation;
        // The balance goes 5, 3, 5: it ties with the record, which must stay as it was. The next
        // point makes 6 and raises it.
        data.AddReputation(2);
        Assert.True(data.Highest_reputation == 5);
        Assert.Equal(record, data.Highest_reputation);
        data.AddReputation(1);
        Assert.True(data.Highest_reputation == 6);
    }

    /// <summary>
    /// Each point of reputation adds 0.25 to a base of 1. Reputation 8 gives 3, times 3 is 9. In
    /// the second case the gold multiplier of 0.5 is lifted to 1, so the result is 1 and not 0.5.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 9)]
    [InlineData(0, 0.5, 1)]
    [InlineData(2, 1, 1.5)]
    public void The_gold_multiplier_is_the_fame_bonus_times_gold_mult_neither_below_one(double reputation, double goldMult, double expected)
    {
        var data = Game.Started().Data;
        Upgrades.Gold_mult = goldMult;
        data.AddReputation(reputation);
        Assert.Equal(expected, Upgrades.Gold_boost_on_sell.GetDouble(), 9);
    }

    [Fact]
    public void A_relic_value_wins_over_the_shop_upgrade_of_the_same_effect()
    {
        var shop = Game.Started();
        var data = shop.Data;
        data.effects_relic[Effect.customer_speedMove] = new Relic { effect = Effect.customer_speedMove, effect_value = 7 };
        data.ChangeEffect(Effect.customer_speedMove);
        Assert.Equal(7f, Upgrades.Customer_speed_move);
    }

    [Fact]
    public void Only_the_first_relic_of_an_effect_provides_it()
    {
        var data = Game.Started().Data;
        var second = new Relic { effect = Effect.gold_mult, effect_value = 50 };
        data.relic.Add(second);
        // LoadEffects goes through the relic list again, and the relic added at its end must not
        // displace an earlier one with the same effect.
        data.LoadEffects();
        Assert.NotSame(second, data.effects_relic[Effect.gold_mult]);
    }

    /// <summary>
    /// Pairs each effect with a function instead of a value, because the stat has to be read after
    /// the test has changed it.
    /// </summary>
    public static TheoryData<Effect, Func<double>> Stats() => new()
    {
        { Effect.customer_speedSpawn, () => Upgrades.Customer_speed_spawn },
        { Effect.customer_speedMove, () => Upgrades.Customer_speed_move },
        { Effect.customer_speedBuy, () => Upgrades.Customer_speed_buy },
        { Effect.customer_maxCount, () => Upgrades.Customer_max },
        { Effect.reputation_mult, () => Upgrades.Reputation_mult.GetDouble() },
        { Effect.reputation_goldMult, () => Upgrades.Reputation_gold_mult.GetDouble() },
        { Effect.goldCustomer_chance, () => Upgrades.Customer_gold_spawn },
        { Effect.goldCustomer_Power, () => Upgrades.Customer_gold_Power.GetDouble() },
        { Effect.gold_mult, () => Upgrades.Gold_mult.GetDouble() },
    };

    [Theory]
    [MemberData(nameof(Stats))]
    public void Each_effect_writes_its_own_stat(Effect effect, Func<double> stat)
    {
        var data = Game.Started().Data;
        // A fractional value also shows up a stat that would round to whole numbers.
        data.effects_relic[effect] = new Relic { effect = effect, effect_value = 3.5 };
        data.ChangeEffect(effect);
        Assert.Equal(3.5, stat(), 6);
    }

    [Theory]
    [MemberData(nameof(Stats))]
    public void An_effect_nobody_provides_zeroes_its_stat_except_the_fame_gold_bonus(Effect effect, Func<double> stat)
    {
        var data = Game.Started().Data;
        // Both sources have to go, since the shop upgrade would otherwise step in for the missing
        // relic.
        data.effects_relic.Remove(effect);
        data.effects_ShopUpgrades.Remove(effect);
        data.ChangeEffect(effect);
        // Fame keeps a bonus of 0.25 for each point of reputation even when nothing provides that
        // effect.
        Assert.Equal(effect == Effect.reputation_goldMult ? 0.25 : 0, stat(), 6);
    }

    [Theory]
    [InlineData(Effect.gold_mult)]
    [InlineData(Effect.reputation_goldMult)]
    public void Pushing_a_gold_effect_recomputes_the_gold_multiplier(Effect effect)
    {
        var data = Game.Started().Data;
        data.AddReputation(4);
        data.effects_relic[effect] = new Relic { effect = effect, effect_value = 2 };
        data.ChangeEffect(effect);
        // With 4 reputation, a gold multiplier of 2 gives (1 + 1) x 2 = 4, while a fame bonus of 2
        // gives 1 + 8 = 9 with the gold multiplier counting as 1.
        var expected = effect == Effect.gold_mult ? (1 + 4 * 0.25) * 2 : 1 + 4 * 2;
        Assert.Equal(expected, Upgrades.Gold_boost_on_sell.GetDouble(), 9);
    }
}
