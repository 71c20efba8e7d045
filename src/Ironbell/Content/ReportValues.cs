using System.Text.Json.Nodes;

namespace Ironbell;

/// <summary>Values of the running game as JSON, for the headless report: big numbers as in the save.</summary>
public static class ReportValues
{
    public static JsonObject BFloatJson(BFloat value) => new()
    {
        ["_num"] = value._num,
        ["_scale"] = value._scale,
    };

    /// <summary>The fourteen stats by name; big numbers as {"_num","_scale"}, the format by its name.</summary>
    public static JsonObject Stats() => new()
    {
        [nameof(Upgrades.format)] = Upgrades.format.ToString(),
        [nameof(Upgrades.Boost_Move)] = Upgrades.Boost_Move,
        [nameof(Upgrades.Boost_Money)] = Upgrades.Boost_Money,
        [nameof(Upgrades.Count_buy)] = Upgrades.Count_buy,
        [nameof(Upgrades.Customer_speed_move)] = Upgrades.Customer_speed_move,
        [nameof(Upgrades.Customer_speed_buy)] = Upgrades.Customer_speed_buy,
        [nameof(Upgrades.Customer_speed_spawn)] = Upgrades.Customer_speed_spawn,
        [nameof(Upgrades.Customer_max)] = Upgrades.Customer_max,
        [nameof(Upgrades.Customer_gold_spawn)] = Upgrades.Customer_gold_spawn,
        [nameof(Upgrades.Gold_mult)] = BFloatJson(Upgrades.Gold_mult),
        [nameof(Upgrades.Customer_gold_Power)] = BFloatJson(Upgrades.Customer_gold_Power),
        [nameof(Upgrades.Reputation_mult)] = BFloatJson(Upgrades.Reputation_mult),
        [nameof(Upgrades.Reputation_gold_mult)] = BFloatJson(Upgrades.Reputation_gold_mult),
        [nameof(Upgrades.Gold_boost_on_sell)] = BFloatJson(Upgrades.Gold_boost_on_sell),
    };

    /// <summary>Every item in catalogue order: name, kind, level and its amounts.</summary>
    public static JsonArray Items(IEnumerable<Item> items)
    {
        var array = new JsonArray();
        foreach (var item in items)
        {
            // As a node, not through the generic Add, which would serialise by reflection.
            array.Add((JsonNode)new JsonObject
            {
                ["name"] = item.name,
                ["kind"] = item.typeItem.ToString(),
                ["level"] = item.level,
                ["cost"] = BFloatJson(item.cost),
                ["base_cost"] = BFloatJson(item.base_cost),
                ["income"] = BFloatJson(item.income),
            });
        }
        return array;
    }
}
