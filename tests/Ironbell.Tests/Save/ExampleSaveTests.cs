/*
 * Loads a hand-written save through the game's own start and checks what the game makes of it,
 * then saves again and compares the new text with the example. Loaded puts the example into a
 * store in memory and starts a game on it. Paths flattens a JSON tree into a list in document
 * order, so one comparison covers names, nesting, kinds of value and order.
 */
using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>A saved text written by hand: the format the game reads and writes must not drift from it.</summary>
public class ExampleSaveTests
{
    private static readonly string Example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "example-savegame.json"));

    [Fact]
    public void The_example_loads_with_its_values()
    {
        var shop = Loaded();
        var data = shop.Data;

        Assert.True(shop.SaveManager.IsLoaded);
        Assert.Equal((1.5e12, 42.0, 2.25e12), (data.PlayerMoney.GetDouble(), data.Reputation.GetDouble(), data.MoneyGlobal.GetDouble()));
        Assert.True(data.Money_Overtime == new BFloat(7.5, 26));
        Assert.Equal((4, 2, 1950.375, 1500.25, 5321.75), (data.Highest_Buyed_item_id, (int)data.Reincarnation_count, data.Reincarnation_Midle_time, data.Reincarnation_Lowest_time, data.played_time_all));
        Assert.Equal(new[] { 4, 2, 0 }, data.relic.Select(r => r.level));
        Assert.Equal(6.5536, data.relic[0].cost.GetDouble(), 12);
        // The example was written under earlier tables: its relic and upgrade values are the ones their levels give now.
        Assert.Equal(data.relic[0].EffectAt(4).GetDouble(), Upgrades.Reputation_mult.GetDouble(), 12);
        Assert.Equal(new[] { 5, 3, 1, 2, 1, 1 }, shop.ShopUpgradeRows.Select(r => r.level));
        var rows = shop.ShopUpgradeRows;
        // The load must carry the levels of the rows into the static figures of Upgrades: level 5
        // of row 0 gives the spawn speed, level 3 of row 1 the walking speed.
        Assert.Equal((rows[0].ValueAt(5), rows[1].ValueAt(3), 6f), (Upgrades.Customer_speed_spawn, Upgrades.Customer_speed_move, Upgrades.Customer_max));
        Assert.Equal(new[] { 42, 25, 10, 3, 1, 0 }, data.items.Take(6).Select(i => i.level));
        Assert.Equal(1695.488, data.items[0].cost.GetDouble(), 9);
        Assert.Equal((2.0, 1), (data.items[0].mult.GetDouble(), data.items[0].stage));
        Assert.Equal(8, shop.Shop.itemObjs.Count);
        Assert.Equal(BFloatStringFormat.UseLetters, Upgrades.format);
        // 1.5e12 reads "1.5t" because the letter style came back with the save.
        Assert.Equal("1.5t", shop.Player.text_money!.text);
        Assert.True(shop.ReincarnateButton.Owner.activeSelf);
        Assert.Equal((true, false), (shop.SounManager.soundPlaying, shop.SounManager.musicPlaying));
    }

    [Fact]
    public void A_save_writes_the_example_s_members_in_the_example_s_order()
    {
        var shop = Loaded();
        shop.SaveNow();

        var written = JsonNode.Parse(shop.Store.GetString(SavedGame.Key))!;
        // Members added since the example was written come at the ends of their records.
        var expected = Paths(JsonNode.Parse(Example)!, "$");
        // The kind of a boolean is True or False, so this entry fixes the value too. Were it
        // missing, IndexOf would give -1, the insert would land at the front and the comparison
        // would fail.
        expected.Insert(expected.IndexOf("$.save_Settings.isSound:True") + 1, "$.save_Settings.isEarnWhileAway:True");
        expected.Add("$.hints_done:Number");
        Assert.Equal(expected, Paths(written, "$").Take(expected.Count));
        // Skips the example's top-level members and hints_done. What follows must be optional, or
        // a text without those members would no longer load.
        Assert.All(written.AsObject().Skip(JsonNode.Parse(Example)!.AsObject().Count + 1), m => Assert.False(SaveJson.Default.Save_Data.Properties.Single(p => p.Name == m.Key).IsRequired));
        // Paths compares kinds and not numbers, so one value is followed through load and save.
        Assert.Equal(7.0, (double)written["Interestia_ads_showed_all"]!);
    }

    private static ShopScene Loaded()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, Example);
        return SavedGame.Start(store);
    }

    /// <summary>
    /// Walks depth first and adds one entry per leaf: {"a":{"b":1},"c":[null]} at "$" gives
    /// "$.a.b:Number" and "$.c[0]:Null". An empty object or array adds nothing. A JSON null arrives
    /// as a null node, so that case must stay apart from the default, which calls a method on the
    /// node.
    /// </summary>
    private static List<string> Paths(JsonNode? node, string at)
    {
        var paths = new List<string>();
        switch (node)
        {
            case null:
                paths.Add(at + ":Null");
                break;
            case JsonObject o:
                foreach (var (name, value) in o)
                {
                    paths.AddRange(Paths(value, at + "." + name));
                }
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                {
                    paths.AddRange(Paths(a[i]!, $"{at}[{i}]"));
                }
                break;
            default:
                paths.Add(at + ":" + node.GetValueKind());
                break;
        }
        return paths;
    }
}
