/*
 * Plays the opening of a game through real presses, clicks and frames, and checks which of the
 * three first-minute hints is visible. Each test starts a shop, acts on it, ticks at least one
 * frame through Frame so the hints can react, and then compares the three flags from Shown. The
 * flags in Hints.done are the other half of the check: a step counts as learnt once the player has
 * done it, whether or not its hint was on screen. Two tests start from a preference store, to see
 * those flags saved and restored.
 */
using Ironbell.Platform;
using Ironbell.Tests.Save;

namespace Ironbell.Tests;

public class FirstMinuteHintsTests
{
    /// <summary>
    /// The buy hint is looked up by name under the first row's button on each call. The pattern
    /// turns a missing or destroyed child into false, so a hint that was removed counts as not
    /// shown instead of throwing.
    /// </summary>
    private static (bool Items, bool Buy, bool Tap) Shown(ShopScene shop)
    {
        var buy = shop.Shop.itemObjs[0].upgrade!.Owner.FindChild("Hint");
        return (shop.Hints.itemsPointer!.activeSelf, buy is { activeSelf: true, Destroyed: false }, shop.Hints.tapHint!.activeSelf);
    }

    private static void Frame(ShopScene shop) => shop.Scene.Tick(Game.Frame);

    [Fact]
    public void A_new_player_is_pointed_at_the_items_then_the_first_buy_button_then_told_to_tap_the_shop_each_once()
    {
        var shop = Game.Started();
        Frame(shop);
        Assert.Equal((true, false, false), Shown(shop));

        // Opening the items counts as the first lesson, so closing them again below brings back
        // neither the items pointer nor, with its button out of sight, the buy hint.
        shop.Scene.Ui.Press("OpenRecipe");
        Frame(shop);
        Assert.Equal((false, true, false), Shown(shop));
        shop.Scene.Ui.Press("CloseItems");
        Frame(shop);
        Assert.Equal((false, false, false), Shown(shop));

        shop.Scene.Ui.Press("OpenRecipe");
        // A new game has no money, so the exact price is added first; without it the click could
        // not buy the level.
        shop.Player.AddMoney(shop.Shop.itemObjs[0].item.cost);
        shop.Shop.itemObjs[0].upgrade!.Click();
        Frame(shop);
        Assert.Equal((false, false, false), Shown(shop));
        shop.Scene.Ui.Press("CloseItems");
        Frame(shop);
        Assert.Equal((false, false, true), Shown(shop));

        ClickSpeed.Click();
        Frame(shop);
        Assert.Equal((false, false, false), Shown(shop));
        Assert.Equal(FirstMinuteHints.All, shop.Hints.done);
    }

    /// <summary>
    /// Buying by key marks OpenItems as done as well, although the panel stayed closed: someone who
    /// can buy no longer needs to be shown where the items are. Item zero starts at level 1, so one
    /// purchase gives level 2.
    /// </summary>
    [Fact]
    public void A_level_bought_with_the_key_before_the_items_were_ever_opened_leaves_only_the_tap_to_teach()
    {
        var shop = Game.Started();
        Frame(shop);
        shop.Player.AddMoney(shop.Shop.itemObjs[0].NextPrice);

        shop.Scene.Input.PressKey("B");
        shop.Scene.Input.ReleaseKey("B");
        Frame(shop);
        Frame(shop);

        Assert.Equal(2, shop.Data.items[0].level);
        Assert.Equal((false, false, true), Shown(shop));
        Assert.Equal(FirstMinuteHints.OpenItems | FirstMinuteHints.BuyLevel, shop.Hints.done);
    }

    [Theory]
    [InlineData("OpenUpgrades")]
    [InlineData("OpenRelics")]
    [InlineData("OpenSettings")]
    [InlineData("OpenStatistics")]
    [InlineData("OpenAchievements")]
    [InlineData("OpenLooks")]
    public void A_hint_waits_behind_an_open_panel_and_comes_back_when_it_closes(string panel)
    {
        var shop = Game.Started();
        Frame(shop);

        Assert.True(shop.Scene.Ui.Press(panel));
        Frame(shop);
        Assert.Equal((false, false, false), Shown(shop));

        // Closing goes through the Escape key rather than the panel's own button, and two frames
        // pass before the pointer is expected back.
        shop.Scene.Input.PressKey(EscapeCloser.Key);
        Frame(shop);
        Frame(shop);
        Assert.Equal((true, false, false), Shown(shop));
    }

    [Fact]
    public void What_is_done_is_saved_and_a_later_start_shows_only_what_is_left()
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Start(store);
        shop.Scene.Ui.Press("OpenRecipe");
        Frame(shop);
        // The store is read straight after this, so the save has to come first. Only OpenItems is
        // in it, because the level was not bought.
        shop.SaveNow();
        Assert.Equal(FirstMinuteHints.OpenItems, SavedGame.Read(store).hints_done);

        var next = SavedGame.Start(store);
        Frame(next);
        // Nothing shows yet: the items pointer is already done, and the buy hint waits for the
        // items panel to be opened.
        Assert.Equal((false, false, false), Shown(next));
        next.Scene.Ui.Press("OpenRecipe");
        Frame(next);
        Assert.Equal((false, true, false), Shown(next));
    }

    [Fact]
    public void A_game_under_way_from_before_the_hints_were_kept_shows_none()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "example-savegame.json")));

        var shop = SavedGame.Start(store);
        Frame(shop);

        Assert.Equal(FirstMinuteHints.All, shop.Hints.done);
        Assert.Equal((false, false, false), Shown(shop));
    }

    /// <summary>
    /// Only TapShop is set by the early tap, so the other two lessons stay open. The hint graphics
    /// are found by their owners' names and must ignore raycasts, or a press on the shop beneath
    /// them would land on the hint.
    /// </summary>
    [Fact]
    public void A_tap_before_its_hint_is_due_makes_the_hint_unneeded_and_no_hint_takes_the_pointer()
    {
        var shop = Game.Started();
        ClickSpeed.Click();
        Frame(shop);

        Assert.Equal(FirstMinuteHints.TapShop, shop.Hints.done);
        Assert.All(shop.Scene.Ui.Layout().Where(e => e.Widget.Owner.Name is "Arrow" or "Bubble" or "Words"),
            e => Assert.False(e.Widget.raycastTarget));
    }
}
