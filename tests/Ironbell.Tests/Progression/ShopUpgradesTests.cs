/*
 * Tests of the money upgrades, from a row's price and purchase to the stat it feeds. CheckUpgrade
 * is the player's press and looks at the purse, while Upgrade applies a given number of levels
 * directly. Expected prices come from Upgrades.CostMultV2, and most results are read from the
 * labels. The stats, the buy count and the speed boost are static members of Upgrades, not of one
 * shop.
 */
namespace Ironbell.Tests;

public class ShopUpgradesTests
{
    private static BFloat M(ShopUpgrades row) => new(row.costMult, 0);

    [Fact]
    public void A_purchase_is_capped_at_the_maximum_while_the_price_label_shows_the_full_count()
    {
        var shop = Game.WithPanel("OpenUpgrades");
        var row = shop.ShopUpgradeRows[1];
        row.level = 8;
        row.level_Max = 10;
        Upgrades.Count_buy = 10;
        var fullPrice = Upgrades.CostMultV2(row.basecost, M(row), 10);
        var cappedPrice = Upgrades.CostMultV2(row.basecost, M(row), 2);
        Assert.Equal(fullPrice.ToString(Upgrades.format), row.custUI!.text);
        // Adding the difference sets the purse to the capped price whatever the game started with.
        // Ten levels are asked for but only 10 - 8 = 2 are left, so paying for two must empty it.
        shop.Player.AddMoney(cappedPrice - shop.Data.PlayerMoney);

        row.CheckUpgrade();

        Assert.Equal(10, row.level);
        Assert.True(shop.Data.PlayerMoney == 0);
        Assert.Equal("Max", row.value_changeUI!.text);
        Assert.False(row.upgrade!.interactable);
    }

    [Theory]
    [InlineData(true, 10f, 0.1f, 2, 8.1f)]
    [InlineData(false, 5f, 1f, 3, 8f)]
    public void Levels_change_the_value_and_push_it_into_the_stat(bool isMult, float value, float change, int count, float expected)
    {
        var shop = Game.WithPanel("OpenUpgrades");
        var row = shop.ShopUpgradeRows.First(r => r.effect == Effect.customer_speedMove);
        row.isMult = isMult;
        row.value = value;
        row.valueChange = change;
        row.Upgrade(count);
        Assert.Equal(expected, row.value, 4);
        Assert.Equal(expected, Upgrades.Customer_speed_move, 4);
    }

    [Fact]
    public void Exact_money_buys_and_a_short_purse_changes_nothing()
    {
        var shop = Game.WithPanel("OpenUpgrades");
        var row = shop.ShopUpgradeRows[0];
        // Priced for one level, which holds only while the buy count is 1, as this test doesn't
        // set it.
        var price = Upgrades.CostMultV2(row.basecost, M(row), 1);
        // The purse ends one short of the price, so the first press must fail. Adding the last 1
        // must enable the button with no call to refresh the row.
        shop.Player.AddMoney(price - shop.Data.PlayerMoney - 1);
        row.CheckUpgrade();
        Assert.Equal(1, row.level);
        Assert.False(row.upgrade!.interactable);
        shop.Player.AddMoney(1);
        Assert.True(row.upgrade.interactable);
        row.CheckUpgrade();
        Assert.Equal(2, row.level);
        Assert.Equal("2", row.levelUI!.text);
    }

    [Fact]
    public void A_loaded_row_shows_its_level_with_one_decimal()
    {
        var row = Game.WithPanel("OpenUpgrades").ShopUpgradeRows[2];
        row.level = 3;
        row.Load();
        // Load writes 3 as "3.0" in a culture with a decimal point, whereas a purchase writes the
        // level without decimals.
        Assert.Equal(3.ToString("F1"), row.levelUI!.text);
    }

    [Fact]
    public void Under_a_speed_up_the_value_label_adds_the_value_customers_feel()
    {
        var shop = Game.WithPanel("OpenUpgrades");
        var move = shop.ShopUpgradeRows.First(r => r.effect == Effect.customer_speedMove);
        var spawn = shop.ShopUpgradeRows.First(r => r.effect == Effect.customer_speedSpawn);
        var capacity = shop.ShopUpgradeRows[3];
        var capacityText = capacity.valueUI!.text;
        // The boost multiplies the move value, 5 × 2 = 10, but divides the spawn value, 10 / 2 =
        // 5. Rows of other effects keep their text, and at a boost of 1 the brackets go.
        Upgrades.Boost_Move = 2;
        Assert.Equal($"{5f:F2} ({10f:F2})", move.valueUI!.text);
        Assert.Equal($"{10f:F2} ({5f:F2})", spawn.valueUI!.text);
        Assert.Equal(capacityText, capacity.valueUI.text);
        Upgrades.Boost_Move = 1;
        Assert.Equal($"{5f:F2}", move.valueUI.text);
    }

    [Fact]
    public void Reincarnate_returns_a_row_to_its_first_level()
    {
        var shop = Game.WithPanel("OpenUpgrades");
        var row = shop.ShopUpgradeRows[3];
        row.Upgrade(4);
        // Set by hand so that the reset has a flag to clear. The reset must also reach the static
        // stat, not just the row.
        row.isMax = true;
        row.Reincarnate();
        Assert.Equal((1, 5f, false), (row.level, row.value, row.isMax));
        Assert.Equal(row.Base_cost_unchange, row.basecost);
        Assert.Equal(5f, Upgrades.Customer_max);
    }
}
