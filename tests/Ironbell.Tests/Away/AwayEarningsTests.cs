/*
 * Checks what a shop earns for the time between a save and the next start. SavedAt plays a short
 * game under a fake clock and saves it; ComeBack builds a second shop on the same store with the
 * clock set later, or earlier for a negative number. The first frame, ticked in Start, loads the
 * save, and only then can Away.Pending hold a credit. The credit is paid by Collect or by the next
 * save. The panel tests use the same helpers.
 */
using Ironbell.Platform;
using Ironbell.Tests.Save;
using Microsoft.Extensions.Time.Testing;

namespace Ironbell.Tests.Away;

public class AwayEarningsTests
{
    /// <summary>
    /// All parts of the moment differ, so one lost or swapped on its way through the save would
    /// show when the stored time is compared.
    /// </summary>
    internal static readonly DateTimeOffset LeftAt = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);
    private const double Hour = 3600;

    // A game played a little and saved at LeftAt, the way the desktop saves with its clock.
    internal static MemoryPreferenceStore SavedAt(DateTimeOffset moment, bool earnWhileAway = true)
    {
        var store = new MemoryPreferenceStore();
        // The fake clock stands still unless it is advanced, so the 30 seconds of play do not move
        // the saved moment.
        var shop = Start(store, new FakeTimeProvider(moment));
        shop.Run(30, Game.Frame);
        shop.Away.earnWhileAway = earnWhileAway;
        Assert.True(shop.SaveNow());
        return store;
    }

    private static ShopScene Start(IPreferenceStore store, TimeProvider? clock)
    {
        var shop = ShopScene.Build(new ShopSceneOptions { Seed = 1, Store = store, Clock = clock });
        // Loading happens in this frame; before it there is no loaded state to look at.
        shop.Scene.Tick(Game.Frame);
        return shop;
    }

    internal static ShopScene ComeBack(IPreferenceStore store, double secondsLater) =>
        Start(store, new FakeTimeProvider(LeftAt.AddSeconds(secondsLater)));

    [Theory]
    [InlineData(60, 60)]
    [InlineData(2 * Hour, 2 * Hour)]
    [InlineData(12 * Hour, 12 * Hour)]
    [InlineData(30 * Hour, 12 * Hour)]
    public void The_time_since_the_save_capped_at_twelve_hours_is_credited_at_the_shop_s_rates(double away, double credited)
    {
        var shop = ComeBack(SavedAt(LeftAt), away);

        var credit = Assert.NotNull(shop.Away.Pending);
        // The expected credit is reckoned from the loaded shop's own rates, for the capped time:
        // 30 hours away must give the credit of 12.
        var expected = ShopRates.Of(shop.Manager, shop.Shop.Income).Credit(credited);
        Assert.Equal(credited, credit.Seconds);
        Assert.Equal(expected.Customers, credit.Customers);
        // Gold must also be above zero, or two empty credits would pass as equal.
        Assert.True(credit.Gold == expected.Gold && credit.Gold > 0, $"{credit.Gold} against {expected.Gold}");
    }

    [Theory]
    [InlineData(59.9)]
    [InlineData(0)]
    [InlineData(-5 * Hour)]
    public void Under_a_minute_away_or_a_clock_gone_back_credits_nothing_and_changes_no_statistic(double away)
    {
        var store = SavedAt(LeftAt);
        var saved = SavedGame.Read(store);

        var shop = ComeBack(store, away);

        Assert.Null(shop.Away.Pending);
        var now = shop.Capture();
        // The state is captured after the loading frame, so that frame too must leave all four
        // totals as saved, play time included.
        Assert.Equal(
            (saved.Player_money, saved.Player_globalmoney, saved.Money_Overtime, saved.played_time_all),
            (now.Player_money, now.Player_globalmoney, now.Money_Overtime, now.played_time_all));
    }

    [Fact]
    public void Collecting_pays_through_the_wallet_so_every_total_and_display_follows_and_pays_once()
    {
        var shop = ComeBack(SavedAt(LeftAt), 3 * Hour);
        var credit = shop.Away.Pending!.Value;
        var (money, run, all) = (shop.Data.PlayerMoney, shop.Data.MoneyGlobal, shop.Data.Money_Overtime);

        shop.Away.Collect();
        // The second call finds nothing pending. It must neither pay again nor wipe Collected,
        // which is checked last.
        shop.Away.Collect();

        Assert.Null(shop.Away.Pending);
        Assert.True(shop.Data.PlayerMoney == money + credit.Gold);
        Assert.True(shop.Data.MoneyGlobal == run + credit.Gold);
        Assert.True(shop.Data.Money_Overtime == all + credit.Gold);
        Assert.Equal(shop.Data.PlayerMoney.ToString(Upgrades.format), shop.Player.text_money!.text);
        Assert.Equal(credit, shop.Away.Collected);
    }

    [Fact]
    public void A_credit_left_uncollected_is_collected_as_the_game_closes()
    {
        var store = SavedAt(LeftAt);
        var shop = ComeBack(store, 2 * Hour);
        var credit = shop.Away.Pending!.Value;
        var before = shop.Data.PlayerMoney;

        // Nothing calls Collect here: saving with a credit pending has to pay it first, so that
        // the written money already holds it.
        Assert.True(shop.SaveNow());

        Assert.True(SavedGame.Read(store).Player_money == before + credit.Gold);
    }

    [Fact]
    public void With_earn_while_away_off_nothing_is_credited_and_the_setting_is_kept_in_the_save()
    {
        var store = SavedAt(LeftAt, earnWhileAway: false);
        Assert.False(SavedGame.Read(store).save_Settings!.isEarnWhileAway);

        var shop = ComeBack(store, 5 * Hour);

        Assert.False(shop.Away.earnWhileAway);
        Assert.Null(shop.Away.Pending);
    }

    [Fact]
    public void A_save_from_before_the_moment_was_kept_loads_as_it_did_and_earns_nothing()
    {
        var store = new MemoryPreferenceStore();
        // This save carries no moment, so there is no span to credit whatever the clock says, and
        // the missing setting counts as on.
        store.SetString(SavedGame.Key, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "example-savegame.json")));

        var shop = Start(store, new FakeTimeProvider(LeftAt));

        Assert.True(shop.SaveManager.IsLoaded);
        Assert.Null(shop.Away.Pending);
        Assert.True(shop.Away.earnWhileAway);
    }

    [Fact]
    public void The_save_records_the_clock_s_moment_and_without_a_clock_carries_the_loaded_one_on_by_game_time()
    {
        var store = SavedAt(LeftAt);
        Assert.Equal(LeftAt, SavedGame.Read(store).saved_time_utc);

        var headless = Start(store, clock: null);
        Assert.Null(headless.Away.Pending);
        // With no clock the time away has to be handed in. Offering it makes a credit, and the
        // saved moment moves on by that span.
        Assert.NotNull(headless.Away.Offer(2 * Hour));
        headless.Away.Collect();
        headless.Run(10, Game.Frame);
        Assert.True(headless.SaveNow());

        var written = SavedGame.Read(store).saved_time_utc!.Value;
        // The loaded moment plus 7200 seconds offered and 10 played should be what was written.
        // Comparing to one decimal leaves room for a stray frame.
        Assert.Equal(0, (LeftAt.AddSeconds(2 * Hour + 10) - written).TotalSeconds, 1);
    }
}
