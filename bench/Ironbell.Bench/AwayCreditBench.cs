using BenchmarkDotNet.Attributes;

namespace Ironbell.Bench;

/// <summary>
/// The credit for twelve hours away, reckoned as a start does it, with the whole catalogue
/// revealed and levelled: from the rates, never by playing the time, so it must stay under 1 ms.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AwayCreditBench
{
    private const double TwelveHours = 12 * 3600;
    private ShopScene game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        game.Scene.Tick(1f / 60f);
        Upgrades.Count_buy = 10;
        for (var round = 0; round < 100 && game.Data.items.Any(i => i.level == 0); round++)
        {
            game.Player.AddMoney(game.Data.items[^1].cost * 1e6);
            foreach (var row in game.Shop.itemObjs.ToList())
            {
                row.UpgradeItem();
            }
        }
        foreach (var row in game.ShopUpgradeRows)
        {
            row.Upgrade(row.level_Max - row.level);
        }
        if (game.Data.items.Any(i => i.level == 0))
        {
            throw new InvalidOperationException("The catalogue is not fully levelled.");
        }
    }

    /// <summary>The whole reckoning at a start: the rates read from the shop and its route, then twelve hours credited.</summary>
    [Benchmark]
    public AwayCredit? TwelveHoursAway() => game.Away.Offer(TwelveHours);
}
