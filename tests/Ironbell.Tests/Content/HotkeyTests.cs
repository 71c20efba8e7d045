/*
 * Sends key names through the scene's input and checks the panels, purchases and screen requests
 * that follow. Press and Chord queue the keys and then tick, since a hotkey acts only when a frame
 * runs. Most tests use one started shop; restoring a backup needs a ShopHost, because the restore
 * puts a new shop in place of the old one. The last two tests compare the tooltips and the keys
 * overlay with the bindings.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Content;

/// <summary>The hotkeys on the real scene, pressed through the engine layer's input as the desktop feeds it.</summary>
public class HotkeyTests
{
    /// <summary>
    /// All the keys go down and up before a single tick, so they reach the same frame and act in
    /// the order given. Pressing a key twice here opens a panel and closes it again.
    /// </summary>
    private static void Press(ShopScene shop, params string[] keys)
    {
        foreach (var key in keys)
        {
            shop.Scene.Input.PressKey(key);
            shop.Scene.Input.ReleaseKey(key);
        }
        shop.Scene.Tick(Game.Frame);
    }

    /// <summary>
    /// The modifier stays down through the tick inside Press, which is when the key is handled. It
    /// is let go only afterwards, with a tick of its own, so it can't colour the next press.
    /// </summary>
    private static void Chord(ShopScene shop, string modifier, string key)
    {
        shop.Scene.Input.PressKey(modifier);
        Press(shop, key);
        shop.Scene.Input.ReleaseKey(modifier);
        shop.Scene.Tick(Game.Frame);
    }

    [Theory]
    [InlineData("One", "Item Panel")]
    [InlineData("Two", "Upgrades Panel")]
    [InlineData("Three", "Relics Panel")]
    [InlineData("Four", "Settings Panel")]
    [InlineData("Five", "Reincarnation Panel")]
    [InlineData("Kp1", "Item Panel")]
    [InlineData("S", "Statistics Panel")]
    [InlineData("A", "Achievements Panel")]
    [InlineData("L", "Looks Panel")]
    [InlineData("F1", "Help Overlay")]
    [InlineData("Slash", "Help Overlay")]
    public void A_key_opens_its_panel_and_again_closes_it_and_esc_closes_it_like_a_panel(string key, string panel)
    {
        var shop = Game.Started();

        Press(shop, key);
        // Looked up only after the first press, because some of these panels don't exist until
        // they are opened.
        var obj = shop.CanvasObject.FindChild(panel)!;
        Assert.True(obj.activeSelf);
        Press(shop, key);
        Assert.False(obj.activeSelf);
        // The key opens the panel again and Escape closes it within the same frame.
        Press(shop, key, EscapeCloser.Key);
        Assert.False(obj.activeSelf);
    }

    [Fact]
    public void The_tools_panels_are_built_the_first_time_they_are_opened_and_a_game_nobody_looks_at_carries_none()
    {
        var shop = Game.Started();
        string[] panels = { "Statistics Panel", "Achievements Panel", "Looks Panel", "Saves Panel", "Help Overlay", "Confirm Dialog" };
        Assert.All(panels, p => Assert.Null(shop.CanvasObject.FindChild(p)));

        // Each key comes twice, to open and to close. The single StatisticsPanel found below shows
        // that opening builds a panel once and that later openings use it again.
        Press(shop, "S", "S", "A", "A", "L", "L", "F1", "F1");
        shop.OpenSavesPanel();
        shop.AskForNewGame();

        Assert.All(panels, p => Assert.NotNull(shop.CanvasObject.FindChild(p)));
        Assert.Single(shop.Scene.FindAll<StatisticsPanel>());
    }

    [Fact]
    public void B_buys_one_step_of_the_top_row_that_can_be_paid_and_m_cycles_the_multiplier()
    {
        var shop = Game.Started();
        var rows = shop.Shop.itemObjs;
        var (first, second) = (rows[0].item.level, rows[1].item.level);
        // With no money left, B must buy nothing, which the unchanged levels show.
        shop.Player.RemoveMoney(shop.Data.PlayerMoney);

        Press(shop, "B");
        Assert.Equal((first, second), (rows[0].item.level, rows[1].item.level));

        // The price of the second row also pays for the first, so the purchase shows that B takes
        // the topmost row it can afford.
        shop.Player.AddMoney(rows[1].NextPrice);
        Press(shop, "B");
        Assert.Equal((first + 1, second), (rows[0].item.level, rows[1].item.level));

        // The multiplier starts at 1, and two presses in one frame take it two steps on, to 25.
        Press(shop, "M", "M");
        Assert.Equal(25, Upgrades.Count_buy);
        Assert.All(shop.Shop.buttonCountbuy, label => Assert.Equal("X25", label.text));
    }

    [Fact]
    public void Space_taps_the_shop_and_f11_or_alt_enter_ask_for_full_screen()
    {
        var shop = Game.Started();

        Press(shop, "Space");
        Assert.Equal(2f, ClickSpeed.Click_Boost_speed);

        Press(shop, "F11");
        Assert.True(shop.Scene.Screen.FullScreenSwitchPending);
        // Clears the request first, or the check that Enter alone asks for nothing would see the
        // one left by F11.
        shop.Scene.Screen.ClearFullScreenSwitch();
        Press(shop, "Enter");
        Assert.False(shop.Scene.Screen.FullScreenSwitchPending);
        Chord(shop, "LeftAlt", "Enter");
        Assert.True(shop.Scene.Screen.FullScreenSwitchPending);
    }

    [Fact]
    public void Control_keys_reach_the_saved_game_s_tools_and_a_question_holds_the_other_keys_back()
    {
        var shop = Game.Started();

        // With Control held, S opens the saves panel, not the statistics that S alone opens.
        Chord(shop, "LeftControl", "S");
        Assert.True(shop.SavesPanel.activeSelf);
        Chord(shop, "RightControl", "N");
        Assert.True(shop.Confirm.IsOpen);
        // An open question holds back plain keys: these would otherwise open items and statistics
        // and buy a level.
        Press(shop, "One", "S", "B");
        Assert.False(shop.ItemPanel.activeSelf || shop.Statistics.IsOpen);
        // Escape answers no: it closes the question only, leaves the saves panel below it open,
        // and no new game is asked for.
        Press(shop, EscapeCloser.Key);
        Assert.False(shop.Confirm.IsOpen);
        Assert.True(shop.SavesPanel.activeSelf);
        Assert.Null(shop.StartAfresh);
        Chord(shop, "LeftControl", "E");
        // The export goes to the clipboard, and a result from Check shows that the text there
        // reads back as a saved game.
        Assert.NotNull(shop.SaveManager.Check(((MemoryClipboard)shop.Clipboard).Text!, out _));
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("rebirth")]
    [InlineData("away")]
    public void A_window_that_dims_the_shop_holds_back_the_keys_of_what_it_covers_as_it_holds_the_pointer(string window)
    {
        var shop = Game.Started();
        var rows = shop.Shop.itemObjs;
        // Enough money for B to buy, so an unchanged level means that the key was held back and
        // not that the price was too high.
        shop.Player.AddMoney(rows[0].NextPrice * 10);
        var level = rows[0].item.level;
        var modal = window switch
        {
            "keys" => Open(shop, "F1", shop.HelpOverlay),
            "rebirth" => Open(shop, "Five", shop.ReincarnationPanel),
            _ => ShowAway(shop),
        };

        Press(shop, "One", "Two", "S", "A", "L", "B", "M");
        Chord(shop, "LeftControl", "S");

        Assert.True(modal.activeSelf);
        Assert.Equal(modal, shop.Panels.TopModalPanel);
        Assert.False(shop.ItemPanel.activeSelf || shop.Statistics.IsOpen || shop.SavesPanel.activeSelf);
        // The level and the multiplier of 1 show that neither B nor M got through.
        Assert.Equal((level, 1), (rows[0].item.level, Upgrades.Count_buy));
        Press(shop, EscapeCloser.Key);
        Assert.False(modal.activeSelf);
        // Once the window is closed the same key works again, so the block ends with the window.
        Press(shop, "One");
        Assert.True(shop.ItemPanel.activeSelf);
    }

    private static SceneObject Open(ShopScene shop, string key, SceneObject panel)
    {
        Press(shop, key);
        Assert.True(panel.activeSelf);
        return panel;
    }

    /// <summary>
    /// No key opens this window, so the offer is made directly, and the panel shows after the next
    /// frame.
    /// </summary>
    private static SceneObject ShowAway(ShopScene shop)
    {
        Assert.NotNull(shop.Away.Offer(3600));
        shop.Scene.Tick(Game.Frame);
        Assert.True(shop.AwayPanel.activeSelf);
        return shop.AwayPanel;
    }

    [Fact]
    public void Up_down_and_r_choose_and_restore_a_backup_and_enter_says_yes()
    {
        var host = new ShopHost(new ShopSceneOptions { Seed = 1 });
        host.Tick(Game.Frame);
        // Two backups with different sums, 11 and then 22, so the money after the restore tells
        // which one was used.
        host.Current.Player.AddMoney(11);
        host.Current.Backups.Take(BackupKind.hourly);
        host.Current.Player.AddMoney(11);
        host.Current.Backups.Take(BackupKind.hourly);
        host.Current.OpenSavesPanel();
        var shop = host.Current;

        // The first press chooses row 0 and the second row 1, which holds the older backup.
        Press(shop, "Down", "Down");
        Assert.Equal(1, shop.BackupsList.ChosenRow);
        Press(shop, "R");
        Assert.True(shop.Confirm.IsOpen);
        Press(shop, "Enter");
        // Enter only asks for the restore; the host makes the new shop here. The money must then
        // be read through host.Current, as the local shop is still the old one.
        host.StartAfreshIfAsked();
        host.Tick(Game.Frame);

        Assert.Equal(11, Math.Round(host.Current.Data.PlayerMoney.GetDouble()));
    }

    [Fact]
    public void Every_button_a_key_presses_names_the_key_in_its_tooltip_and_the_keys_overlay_lists_them_all()
    {
        var shop = Game.Started();

        var tips = shop.Scene.FindAll<Tooltip>().Select(t => t.text).ToList();

        Assert.Contains(tips, t => t.EndsWith("Key: 1.", StringComparison.Ordinal) && t.StartsWith("Your items", StringComparison.Ordinal));
        Assert.Contains(tips, t => t.EndsWith("Key: 5.", StringComparison.Ordinal));
        // Three buttons share the multiplier, the same labels that M changes, and each must name
        // the key.
        Assert.Equal(3, tips.Count(t => t.StartsWith("Levels bought with one press", StringComparison.Ordinal) && t.EndsWith("Key: M.", StringComparison.Ordinal)));
        Assert.Contains(tips, t => t.EndsWith("Key: F11, Alt+Enter.", StringComparison.Ordinal));
        // Only the part from the last "Key:" is compared, so the wording before it can change
        // freely.
        Assert.Equal(
            new[] { "Key: Ctrl+E.", "Key: Ctrl+V.", "Key: Ctrl+N." },
            new[] { SavesPanelView.ExportButton, SavesPanelView.ImportButton, SavesPanelView.NewGameButton }
                .Select(name => shop.SavesPanel.GetComponentsInChildren<Button>().Single(b => b.Owner.Name == name).Owner.GetComponent<Tooltip>()!.text)
                .Select(t => t[(t.LastIndexOf("Key:", StringComparison.Ordinal))..]));
        var overlay = shop.HelpOverlay.GetComponentsInChildren<TextLabel>().Select(l => l.text).ToList();
        // A binding with no shown text is left out of the overlay, so it is skipped here too.
        Assert.All(shop.Keys.Bindings.Where(b => b.Shown.Length > 0), b => Assert.Contains(b.Shown, overlay));
    }

    [Fact]
    public void The_pointer_resting_on_a_tool_button_finds_its_tooltip_with_its_key()
    {
        var shop = Game.Started();
        // The place comes from the layout as drawn, so the test still finds the button if it
        // moves.
        var rect = shop.Scene.Ui.Layout().First(e => e.Widget == shop.ToolButtons.Statistics.targetGraphic).Rect;

        shop.Scene.Input.MousePosition = rect.Center;
        // The second tick lets hover time build up after the pointer has been found on the button,
        // so at least 0.3 seconds have passed.
        shop.Scene.Tick(0.3f);
        shop.Scene.Tick(0.3f);

        Assert.EndsWith("Key: S.", Tooltip.Of(shop.Scene.Ui.Hovered)!.text);
        Assert.True(shop.Scene.Ui.HoverSeconds >= 0.3f);
    }
}
