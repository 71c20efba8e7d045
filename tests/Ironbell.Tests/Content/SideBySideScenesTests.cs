/*
 * Plays six shops at once on the thread pool and compares each report with the same game played
 * alone. Play works through the static Upgrades and ClickSpeed, so the reports match only if each
 * running shop has its own values behind them.
 */
namespace Ironbell.Tests.Content;

public class SideBySideScenesTests
{
    [Fact]
    public async Task Shop_scenes_played_at_once_on_threads_of_their_own_each_end_as_when_played_alone()
    {
        var alone = new[] { Play(1, 3f), Play(2, 12f) };

        var together = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Task.Run(() => Play(1 + i % 2, i % 2 == 0 ? 3f : 12f))));

        // If the two games ended alike, a mix-up between them would not show.
        Assert.NotEqual(alone[0], alone[1]);
        Assert.All(together.Where((_, i) => i % 2 == 0), r => Assert.Equal(alone[0], r));
        Assert.All(together.Where((_, i) => i % 2 == 1), r => Assert.Equal(alone[1], r));
    }

    // Five minutes in which the tap speed-up and a wider door change what each shop earns.
    private static string Play(int seed, float customerMax)
    {
        var shop = Game.Started(seed);
        Upgrades.Customer_max = customerMax;
        Upgrades.Customer_speed_spawn = 1f;
        for (var minute = 0; minute < 5; minute++)
        {
            ClickSpeed.Click();
            shop.Run(60, 0.1f);
        }
        return shop.EconomyReport().ToJsonString() + $" served {shop.Manager.ServedCount}";
    }
}
