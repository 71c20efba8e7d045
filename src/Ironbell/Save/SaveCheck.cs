namespace Ironbell;

/// <summary>
/// Whether a record holds only values this game can write, judged by the content of the scene.
/// A text with one value the game never produces (a non-finite or negative amount, a power of
/// ten beyond any run, a level outside its range, a cost, value or multiplier that its level
/// does not give) is damaged or edited, and its other values cannot be trusted either: it is
/// refused whole rather than mended field by field. The same check runs before every write, so
/// the game never writes a text it would refuse. Entries beyond the scene's lists are not
/// applied, so they are not judged.
/// </summary>
public static class SaveCheck
{
    /// <summary>No run reaches amounts of 10^(10^6): the last catalogue item costs about 6e437.</summary>
    public const double MaxScale = 1e6;

    /// <summary>
    /// Fame multiplies every sale (through the gold bonus), so it is held to half the orders of
    /// the other amounts: what it earns then stays within <see cref="MaxScale"/>. A rebirth turns
    /// money into fame at a tenth of its orders, so fame never grows past this by play.
    /// </summary>
    public const double MaxFameScale = MaxScale / 2;

    /// <summary>Far beyond any run (the millionth level of an item costs about 10^53000 times its base), and safe from overflow.</summary>
    public const int MaxItemLevel = 1_000_000;

    /// <summary>
    /// Amounts are kept in normal form (one digit before the point) or in the display form,
    /// which lowers the power of ten by up to three orders: a mantissa is always below this.
    /// </summary>
    public const double MaxMantissa = 1e4;

    /// <summary>The longest id of an achievement or a shop look.</summary>
    public const int MaxNameLength = 64;

    /// <summary>How far a cost or value may be from the one its level gives: the rounding of purchases made in other steps, or of a hand-written number.</summary>
    public const double Tolerance = 1e-5;

    /// <summary>What makes the record unusable, or null when every value can be applied.</summary>
    public static string? Problem(Save_Data record, Data data) =>
        Totals(record, data)
        ?? Each(record.relic, data.relic.Count, (r, i) => Relic(r, data.relic[i]))
        ?? Each(record.shopupgrades, data.ShopUpgrades.Count, (r, i) => ShopUpgrade(r, data.ShopUpgrades[i]))
        ?? Each(record.save_Items, data.items.Count, (r, i) => Item(r, data.items[i]));

    private static string? Totals(Save_Data r, Data data) =>
        Amount(r.Player_money, nameof(r.Player_money))
        ?? Amount(r.Player_reputation, nameof(r.Player_reputation), MaxFameScale)
        ?? Amount(r.Player_diamond, nameof(r.Player_diamond))
        ?? Amount(r.Player_globalmoney, nameof(r.Player_globalmoney))
        ?? Amount(r.reputation_Overtime, nameof(r.reputation_Overtime), MaxFameScale)
        ?? Amount(r.Money_Overtime, nameof(r.Money_Overtime))
        ?? Amount(r.Highest_reputation, nameof(r.Highest_reputation), MaxFameScale)
        ?? InRange((int)r.format, 0, LastFormat, nameof(r.format))
        ?? Count(r.played_session_count, nameof(r.played_session_count))
        ?? Count(r.Reincarnation_count, nameof(r.Reincarnation_count))
        ?? Time(r.Reincarnation_Highest_time, nameof(r.Reincarnation_Highest_time))
        ?? Time(r.Reincarnation_Lowest_time, nameof(r.Reincarnation_Lowest_time))
        ?? Time(r.Reincarnation_Midle_time, nameof(r.Reincarnation_Midle_time))
        ?? Time(r.played_time_all, nameof(r.played_time_all))
        ?? Finite(r.played_time_session_Midle, nameof(r.played_time_session_Midle))
        ?? Count(r.Reward_ads_showed_all, nameof(r.Reward_ads_showed_all))
        ?? Count(r.Interestia_ads_showed_all, nameof(r.Interestia_ads_showed_all))
        ?? InRange(r.Highest_Buyed_item_id, 0, data.items.Count - 1, nameof(r.Highest_Buyed_item_id))
        ?? Count(r.customers_served, nameof(r.customers_served))
        ?? Count(r.gold_customers_served, nameof(r.gold_customers_served))
        ?? Count(r.boosts_taken, nameof(r.boosts_taken))
        ?? Names(r.achievements, nameof(r.achievements))
        ?? Names(r.looks_owned, nameof(r.looks_owned))
        ?? Names(r.looks_worn, nameof(r.looks_worn))
        ?? Time(r.run_time, nameof(r.run_time))
        ?? Time(r.run_shortest, nameof(r.run_shortest))
        ?? Time(r.run_longest, nameof(r.run_longest))
        ?? Time(r.run_total, nameof(r.run_total))
        ?? Count(r.runs_timed, nameof(r.runs_timed));

    // A relic's cost and value follow from its level alone: the load takes them from the level
    // (see AtLevel), so a save from before a change of the tables keeps its levels.
    private static string? Relic(Save_Relic r, Relic relic) =>
        InRange(r.level, 0, relic.Max_level, "relic level")
        ?? Amount(r.cost, "relic cost")
        ?? Amount(r.effect_value, "relic effect_value");

    // So do a shop upgrade's, counted from the level every run starts at.
    private static string? ShopUpgrade(Save_ShopUpgrades r, ShopUpgrades row) =>
        InRange(r.level, ShopUpgrades.FirstLevel, row.level_Max, "shop upgrade level")
        ?? Amount(r.cost, "shop upgrade cost")
        ?? Finite(r.effect_value, "shop upgrade effect_value");

    // An item's stage and multiplier follow from its level; its cost too, give or take the free
    // first level of the first item. The income is worked out again from the level as the rows
    // are built, except for an item without a level, which earns nothing.
    // Every save judges every item: what is wrong is put in words only when something is.
    private static string? Item(Save_Items r, Item item)
    {
        if (InRange(r.level, 0, MaxItemLevel, "item level") is { } level)
        {
            return level;
        }
        var stage = ItemObj.StageAt(r.level);
        if (r.stage != stage)
        {
            return InRange(r.stage, stage, stage, "item stage at level " + r.level);
        }
        var amount = Amount(r.cost, "item cost") ?? Amount(r.income, "item income") ?? Amount(r.mult, "item mult");
        if (amount is not null)
        {
            return amount;
        }
        var mult = item.MultAt(r.stage);
        if (!IsBetween(r.mult, mult, mult))
        {
            return Near(r.mult, mult, "item mult at stage " + r.stage);
        }
        var low = ItemObj.CostAfter(item.base_cost, Math.Max(r.level - 1, 0));
        var high = ItemObj.CostAfter(item.base_cost, r.level);
        if (!IsBetween(r.cost, low, high))
        {
            return Between(r.cost, low, high, "item cost at level " + r.level);
        }
        return r.level > 0 || r.income._num == 0 ? null : "item income without a level";
    }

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

    private static string? Amount(BFloat v, string name, double maxScale = MaxScale) =>
        double.IsFinite(v._num) && v._num >= 0 && v._num < MaxMantissa && double.IsFinite(v._scale) && Math.Abs(v._scale) <= maxScale
            ? null
            : $"{name} {v._num}e{v._scale}";

    /// <summary>
    /// The saved cost or value of a relic or shop upgrade where it is the one its level gives
    /// (give or take rounding), else the one its level gives: a value the tables never produce,
    /// or one written under tables since retuned, does not reach the game.
    /// </summary>
    public static BFloat AtLevel(BFloat saved, BFloat atLevel) => Near(saved, atLevel, "") is null ? saved : atLevel;

    /// <inheritdoc cref="AtLevel(BFloat, BFloat)"/>
    public static float AtLevel(float saved, float atLevel) => Near(saved, atLevel, "") is null ? saved : atLevel;

    private static string? Near(BFloat v, BFloat expected, string name) => Between(v, expected, expected, name);

    private static string? Near(float v, float expected, string name) =>
        float.IsFinite(v) && Math.Abs(v - expected) <= Tolerance * Math.Max(1, Math.Abs(expected)) ? null : $"{name} {v}, not {expected}";

    private static string? Between(BFloat v, BFloat low, BFloat high, string name) =>
        IsBetween(v, low, high) ? null : $"{name} {v._num}e{v._scale}, not {low._num}e{low._scale}";

    private static bool IsBetween(BFloat v, BFloat low, BFloat high) => !(v * ToleranceFactor < low) && !(high * ToleranceFactor < v);

    private static readonly BFloat ToleranceFactor = new(1 + Tolerance);

    private static readonly int LastFormat = Enum.GetValues<BFloatStringFormat>().Length - 1;

    private static string? Finite(double v, string name) => double.IsFinite(v) ? null : name + " " + v;

    private static string? Time(double v, string name) => double.IsFinite(v) && v >= 0 ? null : name + " " + v;

    // Counted one by one from zero.
    private static string? Count(double v, string name) => double.IsFinite(v) && v >= 0 && v == Math.Floor(v) ? null : name + " " + v;

    // Ids of authored content: a name this game does not know (a later version's) is left unapplied,
    // but an empty entry or one no content would use is no text of the game's.
    private static string? Names(string[]? names, string name) =>
        names is null || names.All(n => n is { Length: > 0 and <= MaxNameLength }) ? null : "an empty or overlong entry in " + name;

    private static string? InRange(int v, int min, int max, string name) => v >= min && v <= max ? null : name + " " + v;
}
