/*
 * Drives the panel for time away through its buttons, the Escape key and the settings switch, and
 * checks the texts, the money paid and whether the panel closes. Most tests begin with Back, a
 * shop saved and reopened two hours later with its credit pending. Money is read before the press,
 * so that the difference is what the panel paid. Advert tests must first tick until a rewarded
 * advert is ready, and then tick the scene for as long as the advert is watched.
 */
using Ironbell.Tests.Save;
using Ironbell.Tests.Services;

namespace Ironbell.Tests.Away;

/// <summary>The panel "While you were away", pressed as a player presses it.</summary>
public class AwayPanelTests
{
    private const double TwoHours = 7200;

    private static ShopScene Back() => AwayEarningsTests.ComeBack(AwayEarningsTests.SavedAt(AwayEarningsTests.LeftAt), TwoHours);

    private static void WatchAdvert(ShopScene shop, double seconds)
    {
        // Advert time passes in half-second frames: 1 second is two ticks, 6 seconds are twelve.
        for (var t = 0.0; t < seconds; t += 0.5)
        {
            shop.Scene.Tick(0.5f);
        }
    }

    [Fact]
    public void It_shows_the_time_away_the_gold_and_the_customers_and_collect_pays_and_closes_it()
    {
        var shop = Back();
        var credit = shop.Away.Pending!.Value;

        Assert.True(shop.AwayPanel.activeSelf);
        Assert.Equal("You were away for 2 h 0 min.", Text(shop, "TimeAway"));
        Assert.Equal("+" + credit.Gold.ToString(Upgrades.format), Text(shop, "Gold"));
        Assert.Equal($"{credit.Customers} customers served", Text(shop, "Customers"));
        var money = shop.Data.PlayerMoney;

        Assert.True(shop.Scene.Ui.Press(AwayPanelView.CollectButton));

        Assert.False(shop.AwayPanel.activeSelf);
        Assert.True(shop.Data.PlayerMoney == money + credit.Gold);
    }

    [Fact]
    public void Past_the_cap_it_says_how_much_of_the_time_counts()
    {
        // 30 hours and 125 seconds is 1 day, 6 hours and about 2 minutes; once days are shown the
        // minutes are dropped.
        var shop = AwayEarningsTests.ComeBack(AwayEarningsTests.SavedAt(AwayEarningsTests.LeftAt), 30 * 3600 + 125);

        Assert.Equal("You were away for 1 d 6 h; the shop earns for 12 h 0 min at most.", Text(shop, "TimeAway"));
    }

    [Fact]
    public void The_advert_button_doubles_the_gold_only_when_the_advert_is_watched_to_the_end()
    {
        var shop = Back();
        var credit = shop.Away.Pending!.Value;
        var money = shop.Data.PlayerMoney;
        SceneWait.TickUntil(shop.Scene, () => shop.Ads.RewardedReady);
        shop.Scene.Tick(Game.Frame);

        Assert.True(shop.Scene.Ui.Press(AwayPanelView.DoubleButton));
        WatchAdvert(shop, 1);
        Assert.True(shop.Scene.Ui.Press(LocalAdCard.SkipName));
        shop.Scene.Tick(Game.Frame);
        // A skipped advert pays nothing, not even the plain credit, and leaves the panel open for
        // another try.
        Assert.True(shop.Data.PlayerMoney == money);
        Assert.True(shop.AwayPanel.activeSelf);

        // The skipped advert is used up, so another has to load before the button works again.
        SceneWait.TickUntil(shop.Scene, () => shop.Ads.RewardedReady);
        shop.Scene.Tick(Game.Frame);
        Assert.True(shop.Scene.Ui.Press(AwayPanelView.DoubleButton));
        WatchAdvert(shop, 6);
        Assert.True(shop.Scene.Ui.Press(LocalAdCard.CloseName));
        // The reward may arrive some frames after the card closes, so the test waits for the
        // credit to go.
        SceneWait.TickUntil(shop.Scene, () => shop.Away.Pending is null);

        // Doubling pays twice the credit in all, not twice on top of it. The exact sum also
        // requires that the frames ticked meanwhile add no gold.
        Assert.True(shop.Data.PlayerMoney == money + credit.Gold * 2);
        Assert.False(shop.AwayPanel.activeSelf);
    }

    [Fact]
    public void With_no_advert_loaded_the_advert_button_cannot_be_pressed()
    {
        var shop = Back();
        shop.Ads.rewardedAd = null;
        shop.Scene.Tick(Game.Frame);

        Assert.False(shop.Scene.Ui.Press(AwayPanelView.DoubleButton));
        // Calls the action behind the button directly: without an advert it must keep the credit
        // pending and open no card.
        shop.Away.CollectDoubled();

        Assert.NotNull(shop.Away.Pending);
        Assert.Null(shop.Scene.FindAll<LocalAdCard>().SingleOrDefault());
    }

    [Fact]
    public void Escape_collects_what_the_panel_shows()
    {
        var shop = Back();
        var money = shop.Data.PlayerMoney;
        var gold = shop.Away.Pending!.Value.Gold;

        shop.Scene.Input.PressKey(EscapeCloser.Key);
        shop.Scene.Tick(Game.Frame);

        Assert.False(shop.AwayPanel.activeSelf);
        // At least, not exactly, because the shop runs a frame after the money was read and may
        // earn in it.
        Assert.True(shop.Data.PlayerMoney >= money + gold);
    }

    [Fact]
    public void The_settings_switch_turns_the_earnings_off_and_the_next_start_credits_nothing()
    {
        var store = AwayEarningsTests.SavedAt(AwayEarningsTests.LeftAt);
        var shop = AwayEarningsTests.ComeBack(store, TwoHours);
        // Clears the first credit, so that what the later start shows can only come from the
        // second absence.
        shop.Away.Collect();
        Assert.True(shop.EarnWhileAwayToggle.isOn);

        shop.Shop.OpenSettings();
        Assert.True(shop.Scene.Ui.Press(SettingsPanelView.EarnWhileAwayToggle));
        Assert.True(shop.SaveNow());

        // The second session's clock stood two hours after LeftAt, so this start is two hours
        // after its save and would earn a credit if the switch were still on.
        var again = AwayEarningsTests.ComeBack(store, 2 * TwoHours);
        Assert.False(again.EarnWhileAwayToggle.isOn);
        Assert.Null(again.Away.Pending);
        Assert.False(again.AwayPanel.activeSelf);
    }

    private static string Text(ShopScene shop, string name) => shop.AwayPanel.FindChild(name)!.GetComponent<Ironbell.Platform.TextLabel>()!.text;
}
