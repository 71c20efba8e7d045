/*
 * Pins the generated item prices and the state a new game starts in, so that a change to the price
 * formula shows up here.
 */
namespace Ironbell.Tests;

public class PriceTableTests
{
    /// <summary>
    /// A price is mantissa * 10^scale: item 0 costs 1.0 * 10^1 = 10 and item 2 costs 7.9116 * 10^4
    /// = 79116. The two parts are compared separately because the last prices, from 10^313 on, do
    /// not fit in a double.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, 1)]
    [InlineData(1, 5.865, 2)]
    [InlineData(2, 7.9116, 4)]
    [InlineData(3, 2.4546, 7)]
    [InlineData(4, 1.7516, 10)]
    [InlineData(5, 2.8749, 13)]
    [InlineData(6, 1.0852, 17)]
    [InlineData(7, 1.908, 24)]
    [InlineData(8, 3.8102, 30)]
    [InlineData(9, 1.75, 37)]
    [InlineData(14, 2.1726, 79)]
    [InlineData(21, 9.7466, 163)]
    [InlineData(28, 4.5651, 289)]
    [InlineData(29, 2.7871, 313)]
    [InlineData(34, 6.3043, 437)]
    public void Generated_base_costs(int index, double mantissa, int scale)
    {
        var cost = Game.Started().Data.items[index].base_cost;
        Assert.Equal(scale, cost._scale);
        Assert.Equal(mantissa, cost._num, 3);
    }

    [Fact]
    public void A_new_game_starts_with_item_zero_at_level_one_and_its_generated_cost()
    {
        var shop = Game.Started();
        var item = shop.Data.items[0];
        Assert.Equal(1, item.level);
        Assert.True(item.cost == 10);
        Assert.True(shop.Data.PlayerMoney == 0);
        Assert.Equal(10.0 / 3, item.income.GetDouble(), 9);
    }
}
