using BenchmarkDotNet.Attributes;

namespace Ironbell.Bench;

/// <summary>
/// The two events that refresh every item row: a change of the money boost, and a purchase of
/// 1000 levels, with the whole catalogue revealed and levelled. Each must stay well under 1 ms.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ShopRefreshBench
{
    private ShopScene game = null!;
    private ItemObj row = null!;
    private BFloat rowCost;
    private bool boosted;

    [GlobalSetup]
    public void Setup()
    {
        game = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        game.Scene.Tick(1f / 60f);
        game.Scene.Ui.Press("OpenRecipe");
        game.Scene.Tick(1f / 60f);
        game.Player.AddMoney(new BFloat(1, 3000));
        var shop = game.Shop;
        Upgrades.Count_buy = 10;
        foreach (var r in shop.itemObjs.ToList())
        {
            r.UpgradeItem();
        }
        Upgrades.Count_buy = 1000;
        row = shop.itemObjs[shop.itemObjs.Count / 2];
        rowCost = row.item.cost;
        if (shop.itemObjs.Count != game.Data.items.Count)
        {
            throw new InvalidOperationException("The catalogue is not fully revealed.");
        }
    }

    [Benchmark]
    public void BoostMoneyChange()
    {
        boosted = !boosted;
        Upgrades.Boost_Money = boosted ? 2f : 1f;
    }

    [Benchmark]
    public void Purchase1000Levels()
    {
        row.item.level = 10;
        row.item.stage = 0;
        row.item.mult = 1;
        row.item.cost = rowCost;
        row.UpgradeItem();
    }
}
