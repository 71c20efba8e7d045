using System.Globalization;

namespace Ironbell;

/// <summary>
/// What the statistics panel shows, from the records the game keeps: play and rebirths on the
/// left, trade on the right. Amounts are in the player's number style, counts in whole numbers up to a million.
/// A run is the play from one rebirth to the next.
/// </summary>
public static class Statistics
{
    public static IReadOnlyList<StatLine> Lines(Data data, Player player, Save_Manager save, Func<string> achievements) => new StatLine[]
    {
        new("Play time", 0, () => PlayTime.Text(save.PlayTimeAll)),
        new("This session", 0, () => PlayTime.Text(player.timer)),
        new("Sessions", 0, () => Count(data.played_session_count)),
        new("Rebirths", 0, () => Count(data.Reincarnation_count)),
        new("This run", 0, () => PlayTime.Text(data.run_time)),
        new("Shortest run", 0, () => RunTime(data, data.run_shortest)),
        new("Longest run", 0, () => RunTime(data, data.run_longest)),
        new("Mean run", 0, () => RunTime(data, data.runs_timed > 0 ? data.run_total / data.runs_timed : 0)),
        new("Achievements", 0, achievements),
        new("Gold this run", 1, () => data.MoneyGlobal.ToString(Upgrades.format)),
        new("Gold, all time", 1, () => data.Money_Overtime.ToString(Upgrades.format)),
        new("Highest fame", 1, () => data.Highest_reputation.ToString(Upgrades.format)),
        new("Fame, all time", 1, () => data.reputation_Overtime.ToString(Upgrades.format)),
        new("Customers served", 1, () => Count(data.customers_served)),
        new("Gold customers", 1, () => Count(data.gold_customers_served)),
        new("Best item", 1, () => data.items.Count == 0 ? "" : data.items[Math.Clamp(data.Highest_Buyed_item_id, 0, data.items.Count - 1)].name),
        new("Adverts watched", 1, () => Count(data.Reward_ads_showed_all + data.Interestia_ads_showed_all)),
        new("Boosts taken", 1, () => Count(data.boosts_taken)),
    };

    // From a million on, a count reads as the amounts do: its whole digits would not fit its line.
    private const double CountInNumberStyle = 1e6;

    private static string Count(double n) =>
        n < CountInNumberStyle ? n.ToString("N0", CultureInfo.CurrentCulture) : new BFloat(n).ToString(Upgrades.format);

    private static string RunTime(Data data, double seconds) => data.runs_timed < 1 ? "none yet" : PlayTime.Text(seconds);
}
