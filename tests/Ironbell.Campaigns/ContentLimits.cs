using System.Text.Json.Nodes;

namespace Ironbell.Campaigns;

/// <summary>
/// Whether the stats a game runs with are ones its content can give: each effect's stat lies
/// between the values its relic (levels 0 to its maximum) or its shop upgrade (first level to
/// maximum) takes at some level.
/// </summary>
public static class ContentLimits
{
    private const double Tolerance = 1e-5;

    private static readonly Dictionary<Effect, string> StatOf = new()
    {
        [Effect.customer_speedSpawn] = nameof(Upgrades.Customer_speed_spawn),
        [Effect.customer_speedMove] = nameof(Upgrades.Customer_speed_move),
        [Effect.customer_speedBuy] = nameof(Upgrades.Customer_speed_buy),
        [Effect.customer_maxCount] = nameof(Upgrades.Customer_max),
        [Effect.reputation_mult] = nameof(Upgrades.Reputation_mult),
        [Effect.reputation_goldMult] = nameof(Upgrades.Reputation_gold_mult),
        [Effect.goldCustomer_chance] = nameof(Upgrades.Customer_gold_spawn),
        [Effect.goldCustomer_Power] = nameof(Upgrades.Customer_gold_Power),
        [Effect.gold_mult] = nameof(Upgrades.Gold_mult),
    };

    /// <summary>What lies outside the content's bounds in the stats of a headless report, or null.</summary>
    public static string? Problem(JsonObject stats, Data data)
    {
        foreach (var (effect, name) in StatOf)
        {
            if (Range(effect, data) is not { } range)
            {
                continue;
            }
            var (low, high) = range;
            var value = Number(stats[name]!);
            if (!double.IsFinite(value) || value < low - Tolerance * Math.Abs(low) || value > high + Tolerance * Math.Abs(high))
            {
                return $"{name} {value} outside {low} to {high}";
            }
        }
        return null;
    }

    // The values the effect's provider takes over its levels; a relic's wins, as in the game.
    private static (double Low, double High)? Range(Effect effect, Data data)
    {
        IEnumerable<double>? values = null;
        if (data.effects_relic.TryGetValue(effect, out var relic))
        {
            values = Enumerable.Range(0, relic.Max_level + 1).Select(l => relic.EffectAt(l).GetDouble());
        }
        else if (data.effects_ShopUpgrades.TryGetValue(effect, out var row))
        {
            values = Enumerable.Range(ShopUpgrades.FirstLevel, row.level_Max - ShopUpgrades.FirstLevel + 1).Select(l => (double)row.ValueAt(l));
        }
        return values?.ToList() is { } list ? (list.Min(), list.Max()) : null;
    }

    private static double Number(JsonNode node) => node is JsonObject big
        ? (double)big["_num"]! * Math.Pow(10, (double)big["_scale"]!)
        : (double)node;
}
