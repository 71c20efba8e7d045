/*
 * Times saving to memory, saving to disk and loading from memory, all on one fully grown shop.
 * Setup builds that shop, checks it and makes a first save; each benchmark then points the shared
 * SaveManager at the store it needs before calling it.
 */
using BenchmarkDotNet.Attributes;
using Ironbell.Platform;

namespace Ironbell.Bench;

/// <summary>
/// One save and one load with the whole catalogue revealed and levelled, relics and shop upgrades
/// bought. An autosave runs inside a frame, so each must stay well under 5 ms.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SaveBench
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-bench-save-").FullName;
    private ShopScene game = null!;
    private IPreferenceStore memory = null!;
    private IPreferenceStore disk = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = ShopScene.Build(new ShopSceneOptions { Seed = 1 });
        game.Scene.Tick(1f / 60f);
        // 1e3000 is far past the range of a double, hence the BFloat.
        game.Player.AddMoney(new BFloat(1, 3000));
        game.Player.AddReputation(new BFloat(1, 30));
        Upgrades.Count_buy = 10;
        // ToList takes a snapshot, so rows added to itemObjs by a purchase do not break the loop.
        foreach (var row in game.Shop.itemObjs.ToList())
        {
            row.UpgradeItem();
        }
        foreach (var row in game.ShopUpgradeRows)
        {
            row.CheckUpgrade();
        }
        for (var i = 0; i < game.Data.relic.Count; i++)
        {
            game.Player.UpgradeRelic(i, 10);
        }
        // Stops the run rather than timing a smaller save than the one promised.
        if (game.Shop.itemObjs.Count != game.Data.items.Count)
        {
            throw new InvalidOperationException("The catalogue is not fully revealed.");
        }
        memory = new MemoryPreferenceStore();
        disk = new FilePreferenceStore(folder);
        game.SaveManager.store = memory;
        // Load reads this save, so it has data even when no save benchmark ran before it.
        game.SaveManager.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void SaveToMemory()
    {
        game.SaveManager.store = memory;
        game.SaveManager.Save();
    }

    [Benchmark]
    public void SaveToDisk()
    {
        game.SaveManager.store = disk;
        game.SaveManager.Save();
    }

    [Benchmark]
    public void Load()
    {
        game.SaveManager.store = memory;
        game.SaveManager.Load();
    }
}
