using System.Globalization;

namespace Ironbell;

/// <summary>
/// What the statistics panel shows, from the records the game keeps: play and rebirths on the
/// left, trade on the right. Amounts are in the player's number style, counts in whole numbers.
/// The rebirth times are the session's play time at each rebirth, as the game records them.
/// </summary>
public static class Statistics
{
    public static IReadOnlyList<StatLine> Lines(Data data, Player player, Save_Manager save, Func<string> achievements) => new StatLine[]
    {
        new("Play time, all", 0, () => PlayTime.Text(save.PlayTimeAll)),
        new("Play time, this session", 0, () => PlayTime.Text(player.timer)),
        new("Sessions", 0, () => Count(data.played_session_count)),
        new("Rebirths", 0, () => Count(data.Reincarnation_count)),
        new("Shortest rebirth", 0, () => RebirthTime(data, data.Reincarnation_Lowest_time)),
        new("Longest rebirth", 0, () => RebirthTime(data, data.Reincarnation_Highest_time)),
        new("Mean rebirth", 0, () => RebirthTime(data, data.Reincarnation_Midle_time)),
        new("Highest fame", 0, () => data.Highest_reputation.ToString(Upgrades.format)),
        new("Achievements", 0, achievements),
        new("Gold earned this run", 1, () => data.MoneyGlobal.ToString(Upgrades.format)),
        new("Gold earned, all time", 1, () => data.Money_Overtime.ToString(Upgrades.format)),
        new("Customers served", 1, () => Count(data.customers_served)),
        new("Gold customers", 1, () => Count(data.gold_customers_served)),
        new("Highest item bought", 1, () => data.items.Count == 0 ? "" : data.items[Math.Clamp(data.Highest_Buyed_item_id, 0, data.items.Count - 1)].name),
        new("Adverts watched", 1, () => Count(data.Reward_ads_showed_all + data.Interestia_ads_showed_all)),
        new("Boosts taken", 1, () => Count(data.boosts_taken)),
        new("Fame earned, all time", 1, () => data.reputation_Overtime.ToString(Upgrades.format)),
        new("Diamonds", 1, () => data.Diamond.ToString(Upgrades.format)),
    };

    private static string Count(double n) => n.ToString("N0", CultureInfo.CurrentCulture);

    private static string RebirthTime(Data data, double seconds) => data.Reincarnation_count < 1 ? "none yet" : PlayTime.Text(seconds);
}
