/*
 * Takes one valid save and returns one damaged text, chosen by a kind of damage and a random
 * source. Truncation and bit flips work on the text itself; the other kinds deep-clone the parsed
 * tree, edit the clone and serialise it, so the caller's tree stays as it was. The edits find
 * their targets by walking the tree, by asking SavedMembers which members are required, or by
 * taking row counts and maximums from the shop. No state is kept here, so equal inputs and an
 * equally seeded Random give the same damage.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ironbell.Campaigns;

/// <summary>
/// A valid saved text damaged every way a disk, an editor or an older game could damage it:
/// cut short, a bit flipped, a member of the wrong kind, missing or added, numbers that are no
/// numbers or far out of range, levels below zero or past their maximum, lists too long.
/// </summary>
public static class SaveMutator
{
    /// <summary>
    /// Order matters: Several draws from the numeric range WrongType to LongArrays. A kind placed
    /// in that range needs a case in Change, or drawing it changes nothing.
    /// </summary>
    public enum Damage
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

    public static string Damaged(Damage damage, string valid, JsonNode original, ShopScene shop, Random random)
    {
        switch (damage)
        {
            case Damage.Truncated:
                // The length drawn is 0 to Length - 1, so at least the last character is lost and
                // the result may be empty.
                return valid[..random.Next(valid.Length)];
            case Damage.FlippedBit:
                var bytes = Encoding.UTF8.GetBytes(valid);
                // XOR with a single set bit changes the byte whatever it held: '1' (0x31) with bit
                // 3 flipped is '9' (0x39), still a digit.
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                // A flip can leave bytes that are not UTF-8; decoding puts U+FFFD in their place
                // instead of throwing.
                return Encoding.UTF8.GetString(bytes);
            case Damage.Several:
                var several = original.DeepClone();
                // Two or three changes, each made to the result of the one before; a kind may come
                // up twice.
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
                // Only required members are candidates, since a valid text may lack an optional
                // one.
                var (owner, name, _) = Pick(SavedMembers.Of(root).Where(m => m.Required).ToList(), random);
                owner.Remove(name);
                break;
            case Damage.ExtraMember:
                // Distinct compares by reference, so an object with many members is no likelier to
                // be picked than one with few.
                var objects = Members(root).Select(m => m.Parent).Distinct().ToList();
                objects[random.Next(objects.Count)]["extra_" + random.Next(1000)] = random.Next(2) == 0 ? 12 : new JsonArray(1, "two", null);
                break;
            case Damage.NotFinite:
                // JSON has no literal for these values, so the number becomes a string holding the
                // name.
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
                        // Adds 1 to 39 entries to each list that is present and not empty.
                        for (var k = random.Next(1, 40); k > 0; k--)
                        {
                            // A node can have only one parent, so the entry is cloned before it is
                            // added.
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
                // A maximum of 10 gives a level from 11 to 110.
                Level(root, "relic", r, shop.Data.relic[r].Max_level + 1 + random.Next(100));
                break;
            case 1:
                var u = random.Next(shop.ShopUpgradeRows.Count);
                Level(root, "shopupgrades", u, shop.ShopUpgradeRows[u].level_Max + 1 + random.Next(100));
                break;
            default:
                // The largest draw gives int.MaxValue - 1, so the sum cannot overflow.
                Level(root, "save_Items", random.Next(shop.Data.items.Count), SaveCheck.MaxItemLevel + 1 + random.Next(int.MaxValue - SaveCheck.MaxItemLevel - 1));
                break;
        }
    }

    private static void Level(JsonNode root, string list, int index, int level)
    {
        // Indexes come from the shop's rows, not the save's, so a missing list, a short one or an
        // entry that is no object is left alone.
        if (root[list] is JsonArray array && index < array.Count && array[index] is JsonObject entry)
        {
            entry["level"] = level;
        }
    }

    /// <summary>
    /// Each arm returns a kind other than the one given; arrays fall to the last.
    /// </summary>
    private static JsonNode? OtherKind(JsonValueKind kind, Random random) => kind switch
    {
        JsonValueKind.Number => random.Next(3) switch { 0 => "x", 1 => true, _ => new JsonObject() },
        JsonValueKind.String => 5,
        JsonValueKind.True or JsonValueKind.False => 3,
        JsonValueKind.Object => random.Next(2) == 0 ? 7 : "seven",
        _ => new JsonObject(),
    };

    private static bool IsNumber((JsonObject Parent, string Key) leaf) =>
        leaf.Parent[leaf.Key]!.GetValueKind() == JsonValueKind.Number;

    private static void Set((JsonObject Parent, string Key) leaf, JsonNode value) => leaf.Parent[leaf.Key] = value;

    /// <summary>
    /// The list must not be empty: Next(0) returns 0, and there is no element 0 to take.
    /// </summary>
    private static T Pick<T>(List<T> from, Random random) => from[random.Next(from.Count)];

    /// <summary>Every member of every object, containers included.</summary>
    private static IEnumerable<(JsonObject Parent, string Key)> Members(JsonNode node)
    {
        switch (node)
        {
            case JsonObject o:
                // The copy lets a consumer change the object between two yields without breaking
                // the enumeration.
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

    /// <summary>
    /// Leaves out containers and null members, which is why IsNumber can dereference the value
    /// unchecked.
    /// </summary>
    private static IEnumerable<(JsonObject Parent, string Key)> Leaves(JsonNode root) =>
        Members(root).Where(m => m.Parent[m.Key] is JsonValue);
}
