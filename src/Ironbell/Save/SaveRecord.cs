/*
 * Copies the running game's state into a new Save_Data, field by field, without judging or writing
 * it. Capture reads the balances and totals from Data, the sound switches from SounManager and the
 * number format from the static Upgrades, then turns each list entry into its saved form through
 * the Of overload for its type. List order matters, because SaveCheck compares entry i of a saved
 * array with entry i of the scene's list.
 */
namespace Ironbell;

/// <summary>The game as a saved record: balances, totals, records and the three lists in list order.</summary>
public static class SaveRecord
{
    /// <summary>The record of the game now; with away, the moment and the setting of the earnings while away too; with hints, the ones done.</summary>
    public static Save_Data Capture(Data data, SounManager sound, AwayEarnings? away = null, FirstMinuteHints? hints = null)
    {
        // Without away the record has no saved moment and earning while away counts as on; without
        // hints, hints_done is 0. ToArray gives the record its own arrays, so later additions to
        // the game's lists don't reach a record still waiting to be written.
        return new Save_Data
        {
            save_Settings = new Save_Settings
            {
                isSound = sound.soundPlaying,
                isMusic = sound.musicPlaying,
                isEarnWhileAway = away?.earnWhileAway ?? true,
            },
            saved_time_utc = away?.Now,
            format = Upgrades.format,
            Player_money = data.PlayerMoney,
            Player_reputation = data.Reputation,
            Player_diamond = data.Diamond,
            Player_globalmoney = data.MoneyGlobal,
            reputation_Overtime = data.reputation_Overtime,
            Money_Overtime = data.Money_Overtime,
            played_session_count = data.played_session_count,
            Highest_Buyed_item_id = data.Highest_Buyed_item_id,
            Reincarnation_count = data.Reincarnation_count,
            Reincarnation_Highest_time = data.Reincarnation_Highest_time,
            Reincarnation_Lowest_time = data.Reincarnation_Lowest_time,
            Reincarnation_Midle_time = data.Reincarnation_Midle_time,
            Highest_reputation = data.Highest_reputation,
            played_time_all = data.played_time_all,
            Reward_ads_showed_all = data.Reward_ads_showed_all,
            Interestia_ads_showed_all = data.Interestia_ads_showed_all,
            relic = data.relic.Select(Of).ToArray(),
            shopupgrades = data.ShopUpgrades.Select(Of).ToArray(),
            save_Items = data.items.Select(Of).ToArray(),
            hints_done = hints?.done ?? 0,
            customers_served = data.customers_served,
            gold_customers_served = data.gold_customers_served,
            boosts_taken = data.boosts_taken,
            achievements = data.achievements.ToArray(),
            looks_owned = data.looks_owned.ToArray(),
            looks_worn = data.looks_worn.ToArray(),
            run_time = data.run_time,
            run_shortest = data.run_shortest,
            run_longest = data.run_longest,
            run_total = data.run_total,
            runs_timed = data.runs_timed,
        };
    }

    private static Save_Relic Of(Relic r) => new() { level = r.level, id_relic = r.id_relic, cost = r.cost, effect_value = r.effect_value };

    /// <summary>
    /// The saved cost is the row's basecost and the saved effect its value, so the names differ on
    /// the two sides.
    /// </summary>
    private static Save_ShopUpgrades Of(ShopUpgrades row) =>
        new() { level = row.level, Id_upgrade = row.Id_upgrade, cost = row.basecost, effect_value = row.value };

    /// <summary>
    /// These fields must agree when captured, as SaveCheck.Item refuses the whole record otherwise:
    /// stage must match level, mult must match stage, and at level 5 cost must lie between
    /// CostAfter 4 and CostAfter 5, give or take rounding.
    /// </summary>
    private static Save_Items Of(Item item) => new()
    {
        level = item.level,
        Id_item = item.id_item,
        cost = item.cost,
        income = item.income,
        mult = item.mult,
        stage = item.stage,
    };
}
