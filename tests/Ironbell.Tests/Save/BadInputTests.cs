using System.Text;
using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>
/// Saved texts damaged every way a disk, an editor or an older game could damage them: each one
/// loads without an exception and either applies or leaves a new game with the text kept aside.
/// One played scene reads them all in turn, each from a store of its own.
/// </summary>
public class BadInputTests
{
    private const int Cases = 10_000;

    private enum Damage
    {
        Truncated,
        FlippedBit,
        WrongType,
        MissingMember,
        ExtraMember,
        NotFinite,
        HugeScale,
        NegativeAmount,
        NegativeLevel,
        LevelAboveMaximum,
        LongArrays,
        Several,
    }

    // What each damage must come to; null where either outcome is right.
    private static readonly Dictionary<Damage, bool?> Applies = new()
    {
        [Damage.Truncated] = false,
        [Damage.FlippedBit] = null,
        [Damage.WrongType] = false,
        [Damage.MissingMember] = false,
        [Damage.ExtraMember] = true,
        [Damage.NotFinite] = false,
        [Damage.HugeScale] = false,
        [Damage.NegativeAmount] = false,
        [Damage.NegativeLevel] = false,
        [Damage.LevelAboveMaximum] = false,
        [Damage.LongArrays] = true,
        [Damage.Several] = null,
    };

    [Fact]
    public void Ten_thousand_damaged_texts_each_apply_or_leave_a_new_game_with_the_text_kept()
    {
        var shop = SavedGame.Played(new MemoryPreferenceStore());
        shop.SaveNow();
        var valid = shop.Store.GetString(SavedGame.Key);
        var original = JsonNode.Parse(valid)!;
        var random = new Random(7);
        var outcomes = new Dictionary<(Damage, bool), int>();
        for (var i = 0; i < Cases; i++)
        {
            var damage = (Damage)(i % Applies.Count);
            var text = Damaged(damage, valid, original, shop, random);
            var applied = LoadOnce(shop, text, $"case {i}, {damage}: {text}");
            if (Applies[damage] is { } expected)
            {
                Assert.True(expected == applied, $"case {i}, {damage} {(applied ? "applied" : "was refused")}: {text}");
            }
            outcomes[(damage, applied)] = outcomes.GetValueOrDefault((damage, applied)) + 1;
            if (i % 100 == 0)
            {
                shop.Scene.Tick(Game.Frame);
            }
        }
        Assert.Contains((Damage.FlippedBit, true), outcomes.Keys);
        Assert.Contains((Damage.FlippedBit, false), outcomes.Keys);
        shop.Run(30, Game.Frame);
        Assert.True(shop.Manager.ServedCount > 0);
    }

    // Reads text once through the scene's save manager; true when it was applied.
    private static bool LoadOnce(ShopScene shop, string text, string what)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, text);
        shop.SaveManager.store = store;
        var money = shop.Data.PlayerMoney;
        var lines = new List<LogLine>();
        void Keep(LogLine line) => lines.Add(line);
        shop.Scene.Log.LineWritten += Keep;
        try
        {
            shop.SaveManager.Load();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException(what, e);
        }
        finally
        {
            shop.Scene.Log.LineWritten -= Keep;
        }
        var applied = lines.Any(l => l.Text == "Data is loaded");
        var errors = lines.Where(l => l.IsError).Select(l => l.Text).ToList();
        if (applied)
        {
            Assert.True(errors.Count == 0 && store.GetString(SavedGame.Key) == text && store.MovedAside.Count == 0, what);
            AssertPlayable(shop, what);
        }
        else
        {
            Assert.True(errors.Count == 1 && !store.HasKey(SavedGame.Key) && store.MovedAside.Values.Single() == text, what);
            Assert.True(shop.Data.PlayerMoney.Equals(money), what);
        }
        return applied;
    }

    private static void AssertPlayable(ShopScene shop, string what)
    {
        var data = shop.Data;
        var amounts = new[] { data.PlayerMoney, data.Reputation, data.MoneyGlobal, Upgrades.Gold_boost_on_sell, shop.Shop.Income }
            .Concat(data.items.SelectMany(i => new[] { i.cost, i.income, i.mult }))
            .Concat(data.relic.SelectMany(r => new[] { r.cost, r.effect_value }));
        Assert.True(amounts.All(a => double.IsFinite(a._num) && double.IsFinite(a._scale)), what);
        Assert.True(data.items.All(i => i.level >= 0) && data.relic.All(r => r.level >= 0 && r.level <= r.Max_level), what);
        Assert.True(float.IsFinite(Upgrades.Customer_speed_move) && float.IsFinite(Upgrades.Customer_speed_spawn), what);
    }

    private static string Damaged(Damage damage, string valid, JsonNode original, ShopScene shop, Random random)
    {
        switch (damage)
        {
            case Damage.Truncated:
                return valid[..random.Next(valid.Length)];
            case Damage.FlippedBit:
                var bytes = Encoding.UTF8.GetBytes(valid);
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return Encoding.UTF8.GetString(bytes);
            case Damage.Several:
                var several = original.DeepClone();
                for (var k = random.Next(2, 4); k > 0; k--)
                {
                    Change(several, (Damage)random.Next((int)Damage.WrongType, (int)Damage.LongArrays + 1), shop, random);
                }
                return several.ToJsonString();
            default:
                var node = original.DeepClone();
                Change(node, damage, shop, random);
                return node.ToJsonString();
        }
    }

    private static void Change(JsonNode root, Damage damage, ShopScene shop, Random random)
    {
        var leaves = Leaves(root).ToList();
        switch (damage)
        {
            case Damage.WrongType:
                var (parent, key) = Pick(Members(root).ToList(), random);
                parent[key] = OtherKind(parent[key]!.GetValueKind(), random);
                break;
            case Damage.MissingMember:
                var (owner, name, _) = Pick(SavedMembers.Of(root).Where(m => m.Required).ToList(), random);
                owner.Remove(name);
                break;
            case Damage.ExtraMember:
                var objects = Members(root).Select(m => m.Parent).Distinct().ToList();
                objects[random.Next(objects.Count)]["extra_" + random.Next(1000)] = random.Next(2) == 0 ? 12 : new JsonArray(1, "two", null);
                break;
            case Damage.NotFinite:
                Set(Pick(leaves.Where(IsNumber).ToList(), random), new[] { "NaN", "Infinity", "-Infinity" }[random.Next(3)]);
                break;
            case Damage.HugeScale:
                Set(Pick(leaves.Where(l => l.Key == "_scale").ToList(), random), random.Next(2) == 0 ? 1e300 : -1e300);
                break;
            case Damage.NegativeAmount:
                Set(Pick(leaves.Where(l => l.Key == "_num").ToList(), random), -1 - random.Next(1000));
                break;
            case Damage.NegativeLevel:
                Set(Pick(leaves.Where(l => l.Key is "level" or "stage" or "Highest_Buyed_item_id").ToList(), random), -1 - random.Next(1000));
                break;
            case Damage.LevelAboveMaximum:
                AboveMaximum(root, shop, random);
                break;
            case Damage.LongArrays:
                foreach (var list in new[] { "relic", "shopupgrades", "save_Items" })
                {
                    if (root[list] is JsonArray array && array.Count > 0)
                    {
                        for (var k = random.Next(1, 40); k > 0; k--)
                        {
                            var extra = array[random.Next(array.Count)]!.DeepClone();
                            extra["level"] = random.Next(-5, 2_000_000_000);
                            array.Add(extra);
                        }
                    }
                }
                break;
        }
    }

    private static void AboveMaximum(JsonNode root, ShopScene shop, Random random)
    {
        switch (random.Next(3))
        {
            case 0:
                var r = random.Next(shop.Data.relic.Count);
                Level(root, "relic", r, shop.Data.relic[r].Max_level + 1 + random.Next(100));
                break;
            case 1:
                var u = random.Next(shop.ShopUpgradeRows.Count);
                Level(root, "shopupgrades", u, shop.ShopUpgradeRows[u].level_Max + 1 + random.Next(100));
                break;
            default:
                Level(root, "save_Items", random.Next(shop.Data.items.Count), SaveCheck.MaxItemLevel + 1 + random.Next(int.MaxValue - SaveCheck.MaxItemLevel - 1));
                break;
        }
    }

    private static void Level(JsonNode root, string list, int index, int level)
    {
        if (root[list] is JsonArray array && index < array.Count && array[index] is JsonObject entry)
        {
            entry["level"] = level;
        }
    }

    private static JsonNode? OtherKind(System.Text.Json.JsonValueKind kind, Random random) => kind switch
    {
        System.Text.Json.JsonValueKind.Number => random.Next(3) switch { 0 => "x", 1 => true, _ => new JsonObject() },
        System.Text.Json.JsonValueKind.String => 5,
        System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => 3,
        System.Text.Json.JsonValueKind.Object => random.Next(2) == 0 ? 7 : "seven",
        _ => new JsonObject(),
    };

    private static bool IsNumber((JsonObject Parent, string Key) leaf) =>
        leaf.Parent[leaf.Key]!.GetValueKind() == System.Text.Json.JsonValueKind.Number;

    private static void Set((JsonObject Parent, string Key) leaf, JsonNode value) => leaf.Parent[leaf.Key] = value;

    private static T Pick<T>(List<T> from, Random random) => from[random.Next(from.Count)];

    /// <summary>Every member of every object, containers included.</summary>
    private static IEnumerable<(JsonObject Parent, string Key)> Members(JsonNode node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, value) in o.ToList())
                {
                    yield return (o, key);
                    if (value is not null)
                    {
                        foreach (var m in Members(value))
                        {
                            yield return m;
                        }
                    }
                }
                break;
            case JsonArray a:
                foreach (var item in a)
                {
                    if (item is not null)
                    {
                        foreach (var m in Members(item))
                        {
                            yield return m;
                        }
                    }
                }
                break;
        }
    }

    private static IEnumerable<(JsonObject Parent, string Key)> Leaves(JsonNode root) =>
        Members(root).Where(m => m.Parent[m.Key] is JsonValue);
}
