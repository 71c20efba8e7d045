/*
 * Runs an untouched shop for five minutes and checks that the longest gap between sales stays
 * within the wait SalesModel reckons.
 */
using Ironbell.Sim;

namespace Ironbell.Tests.Sim;

/// <summary>The roi player's reckoning of the sales against the real scene's customers.</summary>
public class SalesModelTests
{
    [Fact]
    public void No_sale_of_a_fresh_shop_keeps_the_player_waiting_longer_than_the_longest_wait_it_reckons()
    {
        const float dt = 0.05f;
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 3 });
        shop.Scene.Drawn = false;
        // Reckoned before the run starts, so nothing that happens during it can move the bound.
        var longest = SalesModel.Of().LongestSaleWait;
        // The leading 0 makes the wait for the first customer a gap too, and keeps the list one
        // longer than the sales noted. ServedCount therefore reaches sales.Count exactly when a
        // new sale has come in.
        var sales = new List<double> { 0 };
        long frame = 0;
        shop.Run(5 * 60, dt, () =>
        {
            frame++;
            if (shop.Manager.ServedCount >= sales.Count)
            {
                sales.Add(frame * (double)dt);
            }
        });

        var gaps = sales.Zip(sales.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count > 10, $"{gaps.Count} sales");
        Assert.True(gaps.Max() <= longest, $"longest {longest:0.0} s, gaps {string.Join(" ", gaps.Select(g => g.ToString("0.0")))}");
    }
}
