/*
 * Holds the authored achievement table to its rules, then checks how a running shop earns, pays
 * for, saves and shows achievements. The table is read once from achievements.json into a static
 * list, which also feeds its ids to the theory; there the record of the same id is looked up in
 * the game's own list. Reach moves the shop's data to a chosen value, and a direct call to Check
 * then tells what that value earns. The payment and loading tests go through sales, saves and
 * scene ticks instead. Each test builds a shop of its own, so nothing earned in one carries over
 * to another.
 */
using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Achievements;

public class AchievementTests
{
    private static readonly List<AchievementRecord> Authored = ContentFiles.Read<List<AchievementRecord>>("achievements.json");

    /// <summary>
    /// Only the id goes into each theory row; the record itself is fetched again from the shop
    /// under test, so an id the game does not load fails at Single.
    /// </summary>
    public static TheoryData<string> Ids() => new(Authored.Select(a => a.id));

    [Fact]
    public void The_authored_achievements_are_many_distinct_pay_diamonds_and_count_every_kind_of_item()
    {
        Assert.True(Authored.Count >= 25, Authored.Count + " achievements");
        Assert.Equal(Authored.Count, Authored.Select(a => a.id).Distinct().Count());
        Assert.All(Authored, a =>
        {
            Assert.Matches("^[a-z0-9_]+$", a.id);
            // Earned ids are written into the save, so an id has to fit the length that the save
            // check allows for names.
            Assert.InRange(a.id.Length, 1, SaveCheck.MaxNameLength);
            Assert.False(string.IsNullOrWhiteSpace(a.name) || string.IsNullOrWhiteSpace(a.description));
            Assert.True(a.diamonds > 0 && a.target > 0);
            // Holds in both directions: a kind_on_sale record without a kind fails, and so does a
            // kind on a record with another condition.
            Assert.Equal(a.condition == AchievementCondition.kind_on_sale, a.kind is not null);
        });
        // Several achievements may share a kind, hence Distinct. A value added to TypeItem without
        // an achievement of its own makes this fail.
        Assert.Equal(Enum.GetValues<TypeItem>(), Authored.Where(a => a.kind is not null).Select(a => a.kind!.Value).Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_achievement_is_earned_at_its_target_and_not_below_it(string id)
    {
        var shop = Game.Started();
        var record = shop.Achievements.records.Single(r => r.id == id);
        // Stops one percent short of the target, but at least one whole unit: a target of 1000 is
        // tried at 990, one of 25 at 24, and one of 1 at 0.
        Reach(shop, record, record.target - Math.Max(1, record.target / 100));
        // Looks for this record alone, because the same change may rightly earn others that
        // measure the same value with lower targets.
        Assert.DoesNotContain(record, shop.Achievements.Check());

        Reach(shop, record, record.target);

        Assert.Contains(record, shop.Achievements.Check());
        Assert.True(shop.Achievements.IsEarned(record));
    }

    [Fact]
    public void An_achievement_pays_its_diamonds_once_through_the_wallet_with_a_note_and_a_chime()
    {
        var shop = Game.Started();
        var firstSale = shop.Achievements.records.Single(r => r.id == "first_sale");

        shop.Shop.BuyItem_Customer(isGold: false);
        shop.Scene.Tick(0.6f);
        shop.Scene.Tick(0.6f);
        // The condition still holds after a second sale, so the exact amounts below would be
        // exceeded if the achievement paid again.
        shop.Shop.BuyItem_Customer(isGold: false);
        shop.Scene.Tick(0.6f);

        Assert.Equal(firstSale.diamonds, shop.Data.Diamond.GetDouble());
        Assert.Equal(firstSale.diamonds, shop.Data.Diamond_Overtime.GetDouble());
        Assert.Equal(shop.Data.Diamond.ToString(Upgrades.format), shop.Player.text_diamond!.text);
        Assert.Contains(firstSale.name, shop.Toasts.Shown);
        Assert.Single(shop.Scene.Audio.History, s => s.Clip == SoundSynth.Shared.Achievement);
    }

    [Fact]
    public void Earned_achievements_are_saved_and_an_older_game_is_paid_at_once_for_all_it_has_reached_in_one_note()
    {
        var store = new MemoryPreferenceStore();
        var old = SavedGame.Start(store);
        var record = old.Capture();
        record.Reincarnation_count = 30;
        record.customers_served = 2000;
        // A null list stands for a save that has no record of achievements. The counts set above
        // pass three customer targets (first_sale, 100 and 1000) and three rebirth targets (1, 5
        // and 25), which makes the six expected below.
        record.achievements = null;
        store.SetString(SavedGame.Key, JsonRecords.Serialize(record));

        var shop = SavedGame.Start(store);
        shop.Scene.Tick(Game.Frame);
        // The sum comes from the records the game marks as earned, so the authored amounts can
        // change freely; the next line pins which ids those are.
        var paid = shop.Achievements.records.Where(shop.Achievements.IsEarned).Sum(r => r.diamonds);
        Assert.Equal(new[] { "first_sale", "customers_100", "customers_1000", "rebirth_1", "rebirth_5", "rebirth_25" }.Order(), shop.Data.achievements.Order());
        Assert.Equal(paid, shop.Data.Diamond.GetDouble());
        Assert.StartsWith("★ 6 achievements earned", shop.Toasts.Shown);
        shop.SaveNow();

        // Loads what the paid game saved. The same diamond total shows that the ids came back with
        // the save and were not paid for a second time.
        var again = SavedGame.Start(store);
        again.Scene.Tick(Game.Frame);
        Assert.Equal(paid, again.Data.Diamond.GetDouble());
        Assert.Equal(6, again.Achievements.EarnedCount);
    }

    [Fact]
    public void An_id_this_game_does_not_know_is_kept_through_a_save_and_earns_nothing()
    {
        var store = new MemoryPreferenceStore();
        var record = SavedGame.Start(store).Capture();
        record.achievements = new[] { "from_a_later_version" };
        store.SetString(SavedGame.Key, JsonRecords.Serialize(record));

        var shop = SavedGame.Start(store);
        shop.SaveNow();

        // The saved list holds one entry while the count stays at 0, so the count must come from
        // known records and not from the length of the list.
        Assert.Equal(0, shop.Achievements.EarnedCount);
        Assert.Equal(new[] { "from_a_later_version" }, SavedGame.Read(store).achievements);
    }

    [Fact]
    public void The_panel_lights_the_earned_and_tells_how_far_the_others_are()
    {
        var shop = Game.Started();
        // 37 customers are enough for first_sale but not for customers_100, which gives one earned
        // row and one row with progress to show.
        shop.Data.customers_served = 37;
        shop.Achievements.Check();

        shop.ToggleAchievements();

        var rows = shop.AchievementsPanel.rows.ToDictionary(r => r.Record.id, r => r.Row);
        Assert.Equal("Earned", rows["first_sale"].progress.text);
        Assert.Equal("37 / 100", rows["customers_100"].progress.text);
        Assert.Equal("✓", rows["first_sale"].markText.text);
        Assert.StartsWith("1 of ", shop.AchievementsPanel.count.text);
    }

    // Brings the game's records to value of what the achievement measures.
    private static void Reach(ShopScene shop, AchievementRecord record, double value)
    {
        var data = shop.Data;
        // Conditions that set a level or a number of items use this whole number, cut towards zero
        // and never negative; those that set a running total use value as it is.
        var n = (int)Math.Max(0, value);
        // There is no default case: a condition missing here would leave the data unchanged, and
        // the theory could not see its record go from unearned to earned.
        switch (record.condition)
        {
            case AchievementCondition.customers:
                data.customers_served = value;
                break;
            case AchievementCondition.gold_customers:
                // Gold customers are customers too, so both totals move together and the gold
                // count does not exceed the whole.
                data.gold_customers_served = data.customers_served = value;
                break;
            case AchievementCondition.kind_on_sale:
                var ofKind = data.items.Where(i => i.typeItem == record.kind).ToList();
                for (var i = 0; i < ofKind.Count; i++)
                {
                    // Puts exactly the first n items of the kind on sale. The others drop to level
                    // 0, since a started shop may already sell some; an item already above level 1
                    // keeps its level.
                    ofKind[i].level = i < n ? Math.Max(1, ofKind[i].level) : 0;
                }
                break;
            case AchievementCondition.all_revealed:
                if (n >= 1)
                {
                    // Rows are revealed as money comes in, so a huge sum goes through AddMoney and
                    // no field is set. Below the target n is 0 and the shop is left alone.
                    shop.Player.AddMoney(new BFloat(1, 600));
                }
                break;
            case AchievementCondition.rebirths:
                data.Reincarnation_count = value;
                break;
            case AchievementCondition.fame:
                data.Highest_reputation = value;
                break;
            case AchievementCondition.item_level:
                // One item is enough for this condition, while relics_level below has to raise
                // every relic.
                data.items[3].level = n;
                break;
            case AchievementCondition.play_time:
                data.played_time_all = value;
                break;
            case AchievementCondition.relic_level:
                data.relic[1].level = n;
                break;
            case AchievementCondition.relics_level:
                data.relic.ForEach(r => r.level = n);
                break;
            case AchievementCondition.gold_all_time:
                data.Money_Overtime = value;
                break;
            case AchievementCondition.upgrade_maxed:
                // The target is a yes or no: from 1 upwards the upgrade goes to its own maximum,
                // and below that it is put at level 1.
                data.ShopUpgrades[2].level = n >= 1 ? data.ShopUpgrades[2].level_Max : 1;
                break;
            case AchievementCondition.sessions:
                data.played_session_count = value;
                break;
        }
    }
}
