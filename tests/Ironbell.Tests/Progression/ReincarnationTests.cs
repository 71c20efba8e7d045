/*
 * A rebirth is run through the panel's button or straight through Manager.Reincarnation, and the
 * tests then compare the shop, its data and its save with what was noted before. SavedGame.Played
 * supplies a shop with progress behind it, and Game.Started a fresh one. Since a rebirth clears
 * the run's money, levels and customers, anything to be compared is read first. Destroyed objects
 * leave the scene at the end of a frame, so checks on what remains there come after a tick.
 */
using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests;

public class ReincarnationTests
{
    [Fact]
    public void The_rebirth_button_gives_up_the_run_for_fame_and_keeps_relics_and_records()
    {
        var shop = SavedGame.Played(new MemoryPreferenceStore());
        var data = shop.Data;
        // The list is made now, because a lazy query would read the levels after the rebirth and
        // compare them with themselves.
        var relicLevels = data.relic.Select(r => r.level).ToList();
        // Read before the rebirth, which sets the run's gold back to zero.
        var gain = shop.Player.ReputationCalculate();
        var fame = data.Reputation;
        var moneyAllTime = data.Money_Overtime;
        // Without customers beforehand, the checks that they are gone would prove nothing.
        Assert.NotEmpty(shop.Manager.customers);
        shop.Scene.Ui.Press("OpenReincarnation");

        // The result is asserted so that a refused press fails here and not in the figures below.
        Assert.True(shop.Scene.Ui.Press("Reincarnate"));
        // Ends the frame, so the old rows and customers have left the scene before their parents'
        // children are counted.
        shop.Scene.Tick(Game.Frame);

        Assert.True(data.Reputation == fame + gain);
        Assert.Equal(relicLevels, data.relic.Select(r => r.level));
        Assert.True(data.Money_Overtime == moneyAllTime);
        Assert.Equal((0.0, 0.0), (data.PlayerMoney.GetDouble(), data.MoneyGlobal.GetDouble()));
        // A new run owns level 1 of the first item and none of the others.
        Assert.Equal(new[] { 1 }.Concat(Enumerable.Repeat(0, data.items.Count - 1)), data.items.Select(i => i.level));
        // The second condition matters because a cost equal to a base cost of zero would pass the
        // first.
        Assert.All(data.items, i => Assert.True(i.cost == i.base_cost && i.cost > 0));
        Assert.All(shop.ShopUpgradeRows, r => Assert.Equal((1, r.Base_value, true), (r.level, r.value, r.basecost == r.Base_cost_unchange)));
        Assert.Equal(3, shop.Shop.itemObjs.Count);
        // The list may be right while old rows remain on screen, so the children of the parent are
        // counted as well.
        Assert.Equal(3, shop.Shop.recipeparent.Children.Count);
        Assert.Empty(shop.Manager.customers);
        Assert.Equal(0, shop.Manager.inshop);
        Assert.Empty(shop.CustomersRoot.Children);
        Assert.Equal("0/" + Upgrades.Customer_max, shop.Manager.count_Customers.text);
        Assert.False(shop.ReincarnateButton.Owner.activeSelf);
        Assert.Equal("0", shop.Player.text_FameRecive!.text);
        Assert.Equal(2.0, data.Reincarnation_count);
        Assert.Contains(shop.Scene.Audio.History, s => s.Clip == shop.SounManager.s_reincarnation);
        // The first item is left out, as the new run already owns it.
        Assert.All(shop.Shop.itemsvisual.Skip(1), v => Assert.False(v.activeSelf));
    }

    [Fact]
    public void The_save_of_a_rebirth_is_written_once_the_shop_is_rebuilt()
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Played(store);
        // Saves are counted by their log message. The shop may have saved before, so only the
        // difference tells.
        var saves = shop.Count("Data is saved");

        shop.Manager.Reincarnation();

        Assert.Equal(saves + 1, shop.Count("Data is saved"));
        var saved = SavedGame.Read(store);
        // A save written midway could hold rows not yet given their costs, so the stored contents
        // are checked as well as the number of saves.
        Assert.All(saved.save_Items!, i => Assert.True(i.cost > 0, "a saved item costs nothing"));
        Assert.Equal(1, saved.save_Items![0].level);
        Assert.All(saved.shopupgrades!, r => Assert.Equal(1, r.level));
        Assert.Equal(shop.Data.relic.Select(r => r.level), saved.relic!.Select(r => r.level));
        Assert.Equal(2.0, saved.Reincarnation_count);
    }

    [Fact]
    public void A_customer_about_to_pay_when_the_run_ends_neither_pays_nor_upsets_the_queue()
    {
        var shop = Game.Started();
        shop.Player.AddMoney(new BFloat(2, 9));
        var buyer = RunUntilSomeoneBuys(shop);
        buyer.buing_left = buyer.buing_speed;

        shop.Manager.Reincarnation();
        // Time runs on after the rebirth, so a payment still pending would show up as money, and a
        // customer leaving twice as a wrong count in the shop.
        shop.Run(1, Game.Frame);

        Assert.Equal(0.0, shop.Data.PlayerMoney.GetDouble());
        Assert.Equal(0, shop.Manager.inshop);
        Assert.True(buyer.Destroyed);
        // The queue must also still work: the new run has to serve customers and earn.
        shop.Run(60, Game.Frame);
        Assert.True(shop.Manager.ServedCount > 0 && shop.Data.PlayerMoney > 0);
    }

    [Fact]
    public void After_a_rebirth_the_advert_gold_follows_the_new_run_s_income()
    {
        var shop = SavedGame.Played(new MemoryPreferenceStore());
        var oldIncome = shop.Shop.Income.GetDouble();

        shop.Manager.Reincarnation();
        shop.Shop.BuyGoldAD();

        var paid = shop.Data.PlayerMoney.GetDouble();
        // The upper bound is worked out from the income after the rebirth. Together with the check
        // against the old income, it fails if the payment still uses a figure kept from the last
        // run.
        Assert.InRange(paid, 1, 100 * shop.Shop.Income.GetDouble() * (1 + shop.Data.Highest_Buyed_item_id));
        Assert.True(paid < oldIncome);
    }

    [Theory]
    [InlineData(new[] { 100.0, 300.0 }, new[] { 100.0, 100.0 }, new[] { 100.0, 300.0 }, new[] { 100.0, 200.0 })]
    [InlineData(new[] { 300.0, 100.0, 200.0 }, new[] { 300.0, 100.0, 100.0 }, new[] { 300.0, 300.0, 300.0 }, new[] { 300.0, 200.0, 200.0 })]
    public void Rebirth_times_keep_the_shortest_the_longest_and_the_mean(double[] times, double[] lowest, double[] highest, double[] mean)
    {
        var shop = Game.Started();
        var data = shop.Data;
        for (var i = 0; i < times.Length; i++)
        {
            // Sets the length of the run about to end. In the second case 300, 100 and 200 give
            // means of 300, 400 / 2 = 200 and 600 / 3 = 200, while the shortest drops to 100 at
            // the second rebirth.
            shop.Player.timer = (float)times[i];
            shop.Manager.Reincarnation();
            Assert.Equal((i + 1.0, lowest[i], highest[i], mean[i]),
                (data.Reincarnation_count, data.Reincarnation_Lowest_time, data.Reincarnation_Highest_time, data.Reincarnation_Midle_time));
        }
    }

    [Fact]
    public void The_rebirth_panel_shows_the_run_s_gold_the_fame_it_gives_and_the_fame_held()
    {
        var shop = Game.Started();
        shop.Scene.Ui.Press("OpenReincarnation");
        shop.Player.AddReputation(7);

        // Added while the panel is open, so its texts must follow the change without being opened
        // again. The rebirth then adds the gain of 10 to the 7 held, which makes 17.
        shop.Player.AddMoney(new BFloat(1, 16));

        var panel = shop.ReincarnationPanel;
        Assert.Equal("1e16", Text(panel, "Run Earned"));
        Assert.Equal("10", Text(panel, "Run Fame Gain"));
        Assert.Equal("7", Text(panel, "Fame Held"));
        shop.Manager.Reincarnation();
        Assert.Equal(("0", "0", "17"), (Text(panel, "Run Earned"), Text(panel, "Run Fame Gain"), Text(panel, "Fame Held")));
    }

    /// <summary>
    /// Ticks until a customer is buying, for at most 7200 frames. It throws instead of returning
    /// null, so a shop that serves nobody fails with a clear reason.
    /// </summary>
    private static Customer RunUntilSomeoneBuys(ShopScene shop)
    {
        for (var i = 0; i < 60 * 120; i++)
        {
            shop.Scene.Tick(Game.Frame);
            if (shop.Manager.customers.FirstOrDefault(c => c.IsBuying) is { } buyer)
            {
                return buyer;
            }
        }
        throw new InvalidOperationException("No customer reached the counter in two minutes.");
    }

    /// <summary>
    /// A name missing from the panel ends in a null reference here, so renaming a label breaks the
    /// tests that read it.
    /// </summary>
    private static string Text(SceneObject panel, string name) => panel.FindChild(name)!.GetComponent<TextLabel>()!.text;
}
