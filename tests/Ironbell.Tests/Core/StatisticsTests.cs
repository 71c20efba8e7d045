/*
 * Checks the lifetime records: how they are counted, how they survive rebirths and restarts, and
 * how the statistics panel words them. Persistence tests start the game more than once on the same
 * MemoryPreferenceStore, so whatever a later start sees has come through the store. Panel tests
 * write records straight into the game's Data, open the panel and read its rows as text.
 * CultureScope pins the culture wherever separators or decimals could change the result.
 */
using Ironbell.Platform;
using Ironbell.Tests.Numbers;
using Ironbell.Tests.Save;

namespace Ironbell.Tests.Core;

public class StatisticsTests
{
    [Fact]
    public void Every_sale_counts_a_customer_served_and_a_gold_one_a_gold_customer_too_and_both_outlive_a_rebirth_and_a_restart()
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Start(store);
        for (var i = 0; i < 5; i++)
        {
            // The first two of the five sales are gold, and a gold sale raises both counters,
            // hence 5 served and 2 gold.
            shop.Shop.BuyItem_Customer(isGold: i < 2);
        }
        shop.Manager.BoostBuy();
        shop.Manager.Reincarnation();

        // SaveNow is not called in this test, so the counts must already be in the store when the
        // rebirth is over.
        var again = SavedGame.Start(store);

        Assert.Equal((5.0, 2.0, 1.0), (again.Data.customers_served, again.Data.gold_customers_served, again.Data.boosts_taken));
    }

    [Fact]
    public void Each_start_of_the_game_is_one_more_session()
    {
        var store = new MemoryPreferenceStore();
        // Saving after each start stores the raised count for the next one to continue from: 1,
        // then 2, then 3.
        SavedGame.Start(store).SaveNow();
        SavedGame.Start(store).SaveNow();

        Assert.Equal(3, SavedGame.Start(store).Data.played_session_count);
    }

    [Fact]
    public void The_panel_shows_the_records_in_the_player_s_number_style_and_follows_them_while_open()
    {
        using var culture = CultureScope.Invariant();
        var shop = Game.Started();
        var data = shop.Data;
        data.Reincarnation_count = 3;
        data.runs_timed = 2;
        data.run_shortest = 75;
        data.run_longest = 4000;
        // The mean is the total divided by runs_timed, so two runs of 2 days 3 hours in total give
        // back "2 d 03 h".
        data.run_total = 2 * (2 * 86400 + 3 * 3600);
        data.Highest_reputation = new BFloat(2.5, 6);
        data.Money_Overtime = new BFloat(7, 15);
        data.customers_served = 12345;
        data.Highest_Buyed_item_id = 2;
        data.Reward_ads_showed_all = 2;
        data.Interestia_ads_showed_all = 1;
        // Switches the number style to letters, which is why 2.5e6 reads "2.5m" and 7e15 reads
        // "7aa" below.
        shop.Manager.ChangeTYpeText();

        shop.ToggleStatistics();

        var shown = Shown(shop);
        Assert.Equal("3", shown["Rebirths"]);
        Assert.Equal("1 min 15 s", shown["Shortest run"]);
        Assert.Equal("1 h 06 min", shown["Longest run"]);
        Assert.Equal("2 d 03 h", shown["Mean run"]);
        Assert.Equal("2.5m", shown["Highest fame"]);
        Assert.Equal("7aa", shown["Gold, all time"]);
        // Even in the letter style a count of this size keeps all its digits with separators; the
        // 2,500,000 further down is shortened to "2.5m".
        Assert.Equal("12,345", shown["Customers served"]);
        Assert.Equal(data.items[2].name, shown["Best item"]);
        // The row adds the two advert counters: 2 reward + 1 interstitial = 3.
        Assert.Equal("3", shown["Adverts watched"]);
        Assert.Equal("0 of " + shop.Achievements.records.Count, shown["Achievements"]);

        data.customers_served = 20000;
        // The panel stays open and is not toggled again, so the new count can only appear through
        // its own refresh, for which 0.6 s has to be enough.
        shop.Scene.Tick(0.6f);
        Assert.Equal("20,000", Shown(shop)["Customers served"]);
        data.customers_served = 2_500_000;
        shop.Scene.Tick(0.6f);
        Assert.Equal("2.5m", Shown(shop)["Customers served"]);
    }

    [Theory]
    [InlineData("scientific")]
    [InlineData("letters")]
    public void Every_value_fits_its_line_at_the_longest_item_name_and_huge_amounts_in_letters_no_smaller_than_the_least(string state)
    {
        using var culture = CultureScope.Invariant();
        var shop = Game.Started();
        var data = shop.Data;
        // Picks the widest name by estimated width at full text size rather than by number of
        // characters, since letters differ in width.
        data.Highest_Buyed_item_id = data.items.IndexOf(data.items.MaxBy(i => TextWidth.Estimate(i.name, StatisticsPanel.TextSize))!);
        data.Money_Overtime = new BFloat(9.99, 437);
        data.reputation_Overtime = new BFloat(9.99, 250);
        data.customers_served = 1_234_567_890;
        data.played_time_all = 86400 * 9999.5;
        // The "scientific" case keeps the style a started game has; only "letters" switches it.
        if (state == "letters")
        {
            shop.Manager.ChangeTYpeText();
        }

        shop.ToggleStatistics();

        Assert.All(shop.Statistics.rows, r =>
        {
            Assert.InRange(r.Value.fontSize, StatisticsPanel.SmallestValueSize, StatisticsPanel.TextSize);
            Assert.True(TextWidth.Estimate(r.Value.text, r.Value.fontSize) <= r.Width + 0.5f, $"{r.Line.Caption}: '{r.Value.text}' at {r.Value.fontSize:F1}");
        });
        // At least one row must stay at full size, so shrinking the whole panel to make the long
        // values fit would fail here.
        Assert.Contains(shop.Statistics.rows, r => r.Value.fontSize == StatisticsPanel.TextSize);
    }

    [Fact]
    public void With_no_rebirth_yet_the_run_times_say_so()
    {
        var shop = Game.Started();
        shop.ToggleStatistics();

        Assert.Equal("none yet", Shown(shop)["Shortest run"]);
    }

    [Fact]
    public void A_run_lasts_from_one_rebirth_to_the_next_across_sessions_and_the_records_follow()
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Start(store);
        shop.Run(100, 1f);
        shop.Manager.Reincarnation();
        shop.Run(30, 1f);
        // Saves 30 s into the second run. The restarted game adds 270 s, so that run counts as 300
        // s and the total as 100 + 300 = 400 s.
        shop.SaveNow();
        var again = SavedGame.Start(store);
        again.Run(270, 1f);
        again.Manager.Reincarnation();
        again.Run(10, 1f);

        var data = again.Data;
        // Rounding to whole seconds absorbs the small fractions that frame steps leave in the
        // sums.
        Assert.Equal((100.0, 300.0, 400.0, 2.0), (Math.Round(data.run_shortest), Math.Round(data.run_longest), Math.Round(data.run_total), data.runs_timed));
        Assert.Equal(10, Math.Round(data.run_time));
    }

    /// <summary>
    /// Units below the shown precision are cut off, not rounded: 59.9 reads "59 s" and 86399 reads
    /// "23 h 59 min". A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59.9, "59 s")]
    [InlineData(60, "1 min 00 s")]
    [InlineData(3599, "59 min 59 s")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(86399, "23 h 59 min")]
    [InlineData(86400 * 400.5, "400 d 12 h")]
    [InlineData(-5, "0 s")]
    public void Play_time_reads_to_the_second_then_the_minute_then_the_hour(double seconds, string text)
    {
        using var culture = CultureScope.Invariant();
        Assert.Equal(text, PlayTime.Text(seconds));
    }

    /// <summary>
    /// Takes a snapshot, so it must be called again after a Tick to see new values. Captions must
    /// be unique, because ToDictionary throws on a duplicate key.
    /// </summary>
    private static Dictionary<string, string> Shown(ShopScene shop) =>
        shop.Statistics.rows.ToDictionary(r => r.Line.Caption, r => r.Value.text);
}
