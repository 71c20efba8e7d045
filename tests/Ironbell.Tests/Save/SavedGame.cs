using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>Games on a given store: started, played for a while, and their saved records.</summary>
internal static class SavedGame
{
    public const string Key = "savegame";

    /// <summary>A game on store, run for its first frame, which reads the saved game.</summary>
    public static ShopScene Start(IPreferenceStore store, int seed = 1)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = seed, Store = store });
        shop.Scene.Tick(Game.Frame);
        return shop;
    }

    public static Save_Data Read(IPreferenceStore store) => JsonRecords.Deserialize<Save_Data>(store.GetString(Key));

    /// <summary>The record a save would write now, without writing it.</summary>
    public static Save_Data Capture(this ShopScene shop) => SaveRecord.Capture(shop.Data, shop.SounManager, hints: shop.Hints);

    public static int Errors(this ShopScene shop) => shop.Scene.Log.Lines.Count(l => l.IsError);

    /// <summary>Entry i of the saved items at level, with the stage, multiplier and cost that level gives.</summary>
    public static void ItemAt(this Save_Data record, ShopScene shop, int i, int level)
    {
        var item = shop.Data.items[i];
        var entry = record.save_Items![i];
        entry.level = level;
        entry.stage = ItemObj.StageAt(level);
        entry.mult = item.MultAt(entry.stage);
        entry.cost = ItemObj.CostAfter(item.base_cost, level);
    }

    /// <summary>Entry i of the saved relics at level, with the cost and value that level gives.</summary>
    public static void RelicAt(this Save_Data record, ShopScene shop, int i, int level)
    {
        var relic = shop.Data.relic[i];
        record.relic![i] = new Save_Relic { level = level, id_relic = relic.id_relic, cost = relic.CostAt(level), effect_value = relic.EffectAt(level) };
    }

    /// <summary>Entry i of the saved shop upgrades at level, with the cost and value that level gives.</summary>
    public static void ShopUpgradeAt(this Save_Data record, ShopScene shop, int i, int level)
    {
        var row = shop.ShopUpgradeRows[i];
        record.shopupgrades![i] = new Save_ShopUpgrades { level = level, Id_upgrade = row.Id_upgrade, cost = row.CostAt(level), effect_value = row.ValueAt(level) };
    }

    /// <summary>
    /// A game played for a while: a run levelled and given up for fame, relics bought, a second
    /// run with levelled items and shop upgrades, sound and music off, the letter style.
    /// </summary>
    public static ShopScene Played(IPreferenceStore store, int seed = 1)
    {
        var shop = Start(store, seed);
        shop.Scene.Tick(20f);
        LevelTheRun(shop, new BFloat(1, 26));
        shop.Manager.Reincarnation();
        for (var i = 0; i < shop.Data.relic.Count; i++)
        {
            shop.Player.UpgradeRelic(i, 2);
        }
        LevelTheRun(shop, new BFloat(5, 12));
        shop.SounManager.SetSound(false);
        shop.SounManager.SetMusic(false);
        shop.Manager.ChangeTYpeText();
        shop.Run(30, Game.Frame);
        return shop;
    }

    private static void LevelTheRun(ShopScene shop, BFloat money)
    {
        shop.Player.AddMoney(money);
        Upgrades.Count_buy = 10;
        foreach (var row in shop.Shop.itemObjs.ToList())
        {
            row.UpgradeItem();
        }
        Upgrades.Count_buy = 1;
        foreach (var row in shop.ShopUpgradeRows)
        {
            row.CheckUpgrade();
            row.CheckUpgrade();
        }
    }
}
