/*
 * Feeds damaged saves to one running scene and checks how each load ends. SaveMutator makes every
 * text from a single valid save, LoadOnce puts it in a fresh store and reads the outcome from the
 * log, and the Applies table says which outcome is due. The scene is never rebuilt, so each case
 * starts from the state the last applied one left.
 */
using System.Text.Json.Nodes;
using Ironbell.Platform;
using static Ironbell.Campaigns.SaveMutator;

namespace Ironbell.Tests.Save;

/// <summary>
/// Saved texts damaged every way a disk, an editor or an older game could damage them: each one
/// loads without an exception and either applies or leaves a new game with the text kept aside.
/// One played scene reads them all in turn, each from a store of its own.
/// </summary>
public class BadInputTests
{
    private const int Cases = 10_000;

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
        // The fixed seed repeats the same sequence of random numbers, so a failing case can be run
        // again.
        var random = new Random(7);
        var outcomes = new Dictionary<(Damage, bool), int>();
        for (var i = 0; i < Cases; i++)
        {
            var damage = (Damage)(i % Applies.Count);
            var text = SaveMutator.Damaged(damage, valid, original, shop, random);
            var applied = LoadOnce(shop, text, $"case {i}, {damage}: {text}");
            // A null entry fails this pattern, so either outcome passes; LoadOnce has still
            // checked that the outcome was a clean one.
            if (Applies[damage] is { } expected)
            {
                Assert.True(expected == applied, $"case {i}, {damage} {(applied ? "applied" : "was refused")}: {text}");
            }
            outcomes[(damage, applied)] = outcomes.GetValueOrDefault((damage, applied)) + 1;
            // A frame now and then lets the game run on whatever state the loads have left it in.
            if (i % 100 == 0)
            {
                shop.Scene.Tick(Game.Frame);
            }
        }
        // A flipped bit may only change a digit or a letter, or it may break the JSON. Seeing both
        // outcomes shows that the null in the table is needed.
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
        // The outcome is judged by what Load logs. The listener must come off in the finally
        // block, or one more would stay on the shared log after every case.
        shop.Scene.Log.LineWritten += Keep;
        try
        {
            shop.SaveManager.Load();
        }
        catch (Exception e)
        {
            // Wrapped so that the failure names the case and carries its text.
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
            // An applied load logs no error and leaves the stored text untouched, with nothing
            // moved aside.
            Assert.True(errors.Count == 0 && store.GetString(SavedGame.Key) == text && store.MovedAside.Count == 0, what);
            AssertPlayable(shop, what);
        }
        else
        {
            // A refused load logs exactly one error and moves the text aside unchanged, so its key
            // is free for the next save. The money check after it shows that the refusal didn't
            // alter the running game.
            Assert.True(errors.Count == 1 && !store.HasKey(SavedGame.Key) && store.MovedAside.Values.Single() == text, what);
            Assert.True(shop.Data.PlayerMoney.Equals(money), what);
        }
        return applied;
    }

    private static void AssertPlayable(ShopScene shop, string what)
    {
        var data = shop.Data;
        // Stats and income are checked beside the saved amounts, since a bad number could show up
        // there instead. Number and scale are tested apart, as either could be infinite or NaN.
        var amounts = new[] { data.PlayerMoney, data.Reputation, data.MoneyGlobal, Upgrades.Gold_boost_on_sell, shop.Shop.Income }
            .Concat(data.items.SelectMany(i => new[] { i.cost, i.income, i.mult }))
            .Concat(data.relic.SelectMany(r => new[] { r.cost, r.effect_value }));
        Assert.True(amounts.All(a => double.IsFinite(a._num) && double.IsFinite(a._scale)), what);
        // Relic levels have an upper bound as well; item levels are only held to zero or more.
        Assert.True(data.items.All(i => i.level >= 0) && data.relic.All(r => r.level >= 0 && r.level <= r.Max_level), what);
        Assert.True(float.IsFinite(Upgrades.Customer_speed_move) && float.IsFinite(Upgrades.Customer_speed_spawn), what);
    }
}
