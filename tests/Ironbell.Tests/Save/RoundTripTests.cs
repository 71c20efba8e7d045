/*
 * Saves a played game, starts another on the same store and compares the two records as JSON, then
 * lets the loaded game play on. AssertSame walks both trees side by side and carries the path
 * along for its failure message. Objects with a _num member are amounts and go to SameAmount,
 * which compares their worth and not their digits.
 */
using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public class RoundTripTests
{
    [Fact]
    public void A_played_game_comes_back_field_for_field_and_plays_on()
    {
        var store = new MemoryPreferenceStore();
        var played = SavedGame.Played(store);
        played.SaveNow();
        var saved = played.SaveManager.s_data!;
        // Makes sure the save is far from a new game's defaults; otherwise a load that lost
        // everything could still compare as equal.
        Assert.True(saved.Reincarnation_count >= 1 && saved.relic!.All(r => r.level > 0));
        Assert.Contains(saved.save_Items!, i => i.level > 10);
        Assert.Contains(saved.shopupgrades!, r => r.level > 1);

        var shop = SavedGame.Start(store);

        Assert.True(shop.SaveManager.IsLoaded);
        // The start counts itself a session of the game, and its first frame is play of the run.
        saved.played_session_count += 1;
        saved.run_time += Game.Frame;
        AssertSame(JsonNode.Parse(JsonRecords.Serialize(saved))!, JsonNode.Parse(JsonRecords.Serialize(shop.Capture()))!, "$");
        Assert.Equal(BFloatStringFormat.UseLetters, Upgrades.format);
        Assert.False(shop.SounManager.soundPlaying || shop.SounManager.musicPlaying);
        Assert.Equal(played.Shop.itemObjs.Count(r => r.item.level > 0), shop.Shop.itemObjs.Count(r => r.item.level > 0));
        // Recomputed after the load in another order than in play: equal but for the last bit of rounding.
        Assert.True(Math.Abs((shop.Shop.Income / played.Shop.Income).GetDouble() - 1) < 1e-12, $"{shop.Shop.Income._num:R}e{shop.Shop.Income._scale} {played.Shop.Income._num:R}e{played.Shop.Income._scale}");
        var money = shop.Data.PlayerMoney;
        shop.Run(60, Game.Frame);
        Assert.True(shop.Manager.ServedCount > 0 && shop.Data.PlayerMoney > money);
        Assert.Equal(0, shop.Errors());
    }

    /// <summary>Equal texts, big numbers compared by value: a displayed amount keeps its display form.</summary>
    internal static void AssertSame(JsonNode expected, JsonNode actual, string path)
    {
        // The case for amounts has to stand before the one for plain objects, which would match
        // them too and compare the digits.
        switch (expected)
        {
            case JsonObject e when e.ContainsKey("_num"):
                Assert.True(SameAmount(e, actual.AsObject()), $"{path}: {e.ToJsonString()} and {actual.ToJsonString()}");
                break;
            case JsonObject e:
                // Compares the names as a sequence, so a missing, extra or reordered member fails
                // before any value is looked at.
                Assert.Equal(e.Select(m => m.Key), actual.AsObject().Select(m => m.Key));
                foreach (var (name, value) in e)
                {
                    AssertSame(value!, actual[name]!, path + "." + name);
                }
                break;
            case JsonArray e:
                Assert.Equal(e.Count, actual.AsArray().Count);
                for (var i = 0; i < e.Count; i++)
                {
                    AssertSame(e[i]!, actual[i]!, $"{path}[{i}]");
                }
                break;
            default:
                Assert.True(expected.ToJsonString() == actual.ToJsonString(), $"{path}: {expected.ToJsonString()} and {actual.ToJsonString()}");
                break;
        }
    }

    /// <summary>
    /// Compares log10 of the number plus the scale: 1.5 with scale 3 and 1500 with scale 0 both
    /// give about 3.176 and count as equal.
    /// </summary>
    private static bool SameAmount(JsonObject a, JsonObject b)
    {
        var (an, asc) = ((double)a["_num"]!, (double)a["_scale"]!);
        var (bn, bsc) = ((double)b["_num"]!, (double)b["_scale"]!);
        // Zero has no logarithm, so it is settled here: it equals another zero whatever the scales
        // are.
        if (an == 0 || bn == 0)
        {
            return an == bn;
        }
        // The logarithms are taken of absolute values, so the signs need a check of their own, or
        // 5 would equal -5.
        return Math.Sign(an) == Math.Sign(bn) && Math.Abs(Math.Log10(Math.Abs(an)) + asc - Math.Log10(Math.Abs(bn)) - bsc) < 1e-12;
    }
}
