using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Away;

/// <summary>Saved games at three points of a run, made with the game's own purchases: early, mid and late.</summary>
internal static class ShopStates
{
    public const string Early = "early";
    public const string Mid = "mid";
    public const string Late = "late";

    /// <summary>A store holding the saved game of that state.</summary>
    public static MemoryPreferenceStore Saved(string state)
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Start(store);
        switch (state)
        {
            case Early:
                break;
            case Mid:
                LevelItems(shop, items: 10, levels: 10);
                LevelUpgrades(shop, levels: 5, goldLevels: 2);
                break;
            case Late:
                LevelItems(shop, items: shop.Data.items.Count, levels: 30);
                LevelUpgrades(shop, levels: 20, goldLevels: 5);
                break;
            default:
                throw new ArgumentException(state);
        }
        // The money given to buy the state is taken back, so what the shop earns next stands out.
        shop.Data.PlayerMoney = 0;
        shop.Data.MoneyGlobal = 0;
        shop.Data.Money_Overtime = 0;
        Assert.True(shop.SaveNow());
        return store;
    }

    // Each new row is revealed as the money allows, so the catalogue is bought round by round.
    private static void LevelItems(ShopScene shop, int items, int levels)
    {
        Upgrades.Count_buy = levels;
        for (var round = 0; round < 200 && shop.Data.items.Take(items).Any(i => i.level < levels); round++)
        {
            shop.Player.AddMoney(shop.Data.items[Math.Min(items, shop.Data.items.Count) - 1].cost * 1e6 + new BFloat(1, 30));
            foreach (var row in shop.Shop.itemObjs.Where(r => r.Id < items && r.item.level < levels).ToList())
            {
                row.UpgradeItem();
            }
        }
        Upgrades.Count_buy = 1;
        Assert.All(shop.Data.items.Take(items), i => Assert.True(i.level >= levels, $"{i.name} at level {i.level}"));
    }

    // The gold upgrades stay lower: a few rich customers more or less in ten minutes would
    // swing the gold of a short span more than the rates say anything about.
    private static void LevelUpgrades(ShopScene shop, int levels, int goldLevels)
    {
        foreach (var row in shop.ShopUpgradeRows)
        {
            var wanted = row.effect is Effect.goldCustomer_chance or Effect.goldCustomer_Power ? goldLevels : levels;
            row.Upgrade(Math.Min(wanted, row.level_Max - row.level));
        }
    }
}
