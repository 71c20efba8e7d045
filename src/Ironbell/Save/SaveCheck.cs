namespace Ironbell;

/// <summary>
/// Whether a read record holds only values this game can write. A text with one value the game
/// never produces (a non-finite or negative amount, a power of ten beyond any run, a level below
/// 0 or above its maximum) is damaged or edited, and its other values cannot be trusted either:
/// it is refused whole rather than mended field by field. Entries beyond the scene's lists are
/// not applied, so they are not judged.
/// </summary>
public static class SaveCheck
{
    /// <summary>No run reaches amounts of 10^(10^6): the last catalogue item costs about 6e437.</summary>
    public const double MaxScale = 1e6;

    /// <summary>Far beyond any run (the millionth level of an item costs about 10^53000 times its base), and safe from overflow.</summary>
    public const int MaxItemLevel = 1_000_000;

    /// <summary>What makes the record unusable, or null when every value can be applied.</summary>
    public static string? Problem(Save_Data record, Data data) =>
        Totals(record)
        ?? Each(record.relic, data.relic.Count, (r, i) => Relic(r, data.relic[i]))
        ?? Each(record.shopupgrades, data.ShopUpgrades.Count, (r, i) => ShopUpgrade(r, data.ShopUpgrades[i]))
        ?? Each(record.save_Items, data.items.Count, (r, _) => Item(r));

    private static string? Totals(Save_Data r) =>
        Amount(r.Player_money, nameof(r.Player_money))
        ?? Amount(r.Player_reputation, nameof(r.Player_reputation))
        ?? Amount(r.Player_diamond, nameof(r.Player_diamond))
        ?? Amount(r.Player_globalmoney, nameof(r.Player_globalmoney))
        ?? Amount(r.reputation_Overtime, nameof(r.reputation_Overtime))
        ?? Amount(r.Money_Overtime, nameof(r.Money_Overtime))
        ?? Amount(r.Highest_reputation, nameof(r.Highest_reputation))
        ?? Finite(r.played_session_count, nameof(r.played_session_count))
        ?? Finite(r.Reincarnation_count, nameof(r.Reincarnation_count))
        ?? Finite(r.Reincarnation_Highest_time, nameof(r.Reincarnation_Highest_time))
        ?? Finite(r.Reincarnation_Lowest_time, nameof(r.Reincarnation_Lowest_time))
        ?? Finite(r.Reincarnation_Midle_time, nameof(r.Reincarnation_Midle_time))
        ?? Finite(r.played_time_all, nameof(r.played_time_all))
        ?? Finite(r.Reward_ads_showed_all, nameof(r.Reward_ads_showed_all))
        ?? Finite(r.Interestia_ads_showed_all, nameof(r.Interestia_ads_showed_all))
        ?? InRange(r.Highest_Buyed_item_id, 0, int.MaxValue, nameof(r.Highest_Buyed_item_id));

    private static string? Relic(Save_Relic r, Relic relic) =>
        InRange(r.level, 0, relic.Max_level, "relic level")
        ?? Amount(r.cost, "relic cost")
        ?? Amount(r.effect_value, "relic effect_value");

    private static string? ShopUpgrade(Save_ShopUpgrades r, ShopUpgrades row) =>
        InRange(r.level, 0, row.level_Max, "shop upgrade level")
        ?? Amount(r.cost, "shop upgrade cost")
        ?? (float.IsFinite(r.effect_value) && r.effect_value >= 0 ? null : "shop upgrade effect_value " + r.effect_value);

    private static string? Item(Save_Items r) =>
        InRange(r.level, 0, MaxItemLevel, "item level")
        ?? InRange(r.stage, 0, MaxItemLevel, "item stage")
        ?? Amount(r.cost, "item cost")
        ?? Amount(r.income, "item income")
        ?? Amount(r.mult, "item mult");

    // A null entry is no record the game writes; entries past the list are left out.
    private static string? Each<T>(T[]? saved, int listed, Func<T, int, string?> problem) where T : class
    {
        if (saved is null)
        {
            return null;
        }
        for (var i = 0; i < Math.Min(saved.Length, listed); i++)
        {
            var p = saved[i] is { } entry ? problem(entry, i) : "an empty entry";
            if (p is not null)
            {
                return p + " at index " + i;
            }
        }
        return null;
    }

    private static string? Amount(BFloat v, string name) =>
        double.IsFinite(v._num) && v._num >= 0 && double.IsFinite(v._scale) && Math.Abs(v._scale) <= MaxScale
            ? null
            : $"{name} {v._num}e{v._scale}";

    private static string? Finite(double v, string name) => double.IsFinite(v) ? null : name + " " + v;

    private static string? InRange(int v, int min, int max, string name) => v >= min && v <= max ? null : name + " " + v;
}
