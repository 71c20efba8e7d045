using System.Globalization;

namespace Ironbell;

public sealed partial class Shop
{
    /// <summary>The shop's part of a reincarnation: every row goes, the upgrades return to level 1, the catalogue starts again.</summary>
    public void ShopReincarnate()
    {
        var rows = recipeparent.Children.ToList();
        Scene.Log.LogDebug(rows.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var row in rows)
        {
            Scene.Destroy(row);
        }
        foreach (var upgrade in ShopUpgrades)
        {
            upgrade.Reincarnate();
        }
        Allowtypes.Clear();
        itemObjs.Clear();
        ItemsSetStat();
        SpawnStart();
        CheckBuyAllow();
        itemObjs[0].FirstLevel();
        player.AddMoney(0);
        StartItemsToBuy();
        ChangeIncome();
        OffItems();
        // The advert's gold follows the new run's income, not the old run's.
        ChangeReward();
    }
}
