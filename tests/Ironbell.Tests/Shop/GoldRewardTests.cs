/*
 * Sets the income, best item and gold power by hand, then checks that the advert's label, its
 * payout and the closing of its panel agree.
 */
namespace Ironbell.Tests;

public class GoldRewardTests
{
    [Theory]
    [InlineData(1, 1500)]
    [InlineData(10, 3000)]
    public void The_advert_pays_the_larger_of_ten_sales_plus_a_best_item_bonus_and_a_gold_customer_per_best_item(double power, double reward)
    {
        // With an income of 100 and best item 3, ten sales give 1000 and the bonus 500, so 1500
        // beats 100 * 1 * 3 = 300. At power 10 the other side wins with 100 * 10 * 3 = 3000.
        var shop = Game.Started();
        shop.Shop.Income = 100;
        shop.Data.Highest_Buyed_item_id = 3;
        Upgrades.Customer_gold_Power = power;
        shop.Shop.BuyItem_Customer(false);
        Assert.Equal(reward.ToString(), shop.Shop.UIGold_reward!.text);

        shop.Shop.OpenADGoldUI();
        Assert.True(shop.GoldPanel.activeSelf);
        // Read after the sale above, whose own payment would otherwise be counted as part of the
        // reward.
        var before = shop.Data.PlayerMoney;
        shop.Shop.BuyGoldAD();
        Assert.Equal(reward, (shop.Data.PlayerMoney - before).GetDouble(), 2);
        Assert.False(shop.GoldPanel.activeSelf);
    }
}
