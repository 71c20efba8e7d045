/*
 * Checks that the panels priced by the multiplier share its one static value: a press in any of
 * them relabels all three buttons, though only the open panel's is laid out.
 */
namespace Ironbell.Tests;

public class CountBuyLabelTests
{
    [Theory]
    [InlineData("OpenRecipe")]
    [InlineData("OpenUpgrades")]
    [InlineData("OpenRelics")]
    public void Every_panel_the_multiplier_prices_shows_it_and_steps_it(string panel)
    {
        var shop = Game.WithPanel(panel);

        Assert.True(shop.Scene.Ui.Press("CountBuy"));

        Assert.Equal(10, Upgrades.Count_buy);
        Assert.Equal(3, shop.Shop.buttonCountbuy.Count);
        Assert.All(shop.Shop.buttonCountbuy, label => Assert.Equal("X10", label.text));
        var shown = shop.Scene.Ui.Layout().Where(e => shop.Shop.buttonCountbuy.Contains(e.Widget));
        Assert.Single(shown);
    }

    [Fact]
    public void The_upgrades_rows_price_the_multiplier_their_panel_shows()
    {
        var shop = Game.WithPanel("OpenUpgrades");
        shop.Scene.Ui.Press("CountBuy");
        var row = shop.ShopUpgradeRows[0];

        // Works out the price of ten levels from the row's own base cost and multiplier, so the
        // test holds if the balance changes.
        var tenLevels = new LevelPurchase(row.basecost, row.costMult, 10).Price;

        Assert.Equal(tenLevels.ToString(Upgrades.format), row.custUI!.text);
    }
}
