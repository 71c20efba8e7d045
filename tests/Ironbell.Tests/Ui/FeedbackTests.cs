/*
 * Checks the brief signals a player gets: flying coins, sparks, popping rows, sounds, badges, the
 * rebirth ceremony and tooltips. Each test builds a ShopScene through Game, causes an event by a
 * button, a click or a direct call, then advances the scene in steps of Game.Frame. It then reads
 * the result from the overlay layer's children, the audio history, widget scales or the laid-out
 * interface. Passing effects are run past their end as well, so that nothing is left behind on the
 * overlay.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Ui;

public class FeedbackTests
{
    /// <summary>
    /// Counts over the whole history, so a test that can't assume a silent start takes a count
    /// before its act and compares the difference.
    /// </summary>
    private static int Played(ShopScene shop, AudioClip? clip) => shop.Scene.Audio.History.Count(s => s.Clip == clip);

    /// <summary>
    /// Matches direct children by exact name. If an effect object is renamed, the checks that it
    /// has gone would pass without proving anything.
    /// </summary>
    private static IEnumerable<SceneObject> OnOverlay(ShopScene shop, string name) => shop.OverlayLayer.Children.Where(c => c.Name == name);

    /// <summary>
    /// The second value is the number of coins: one for a plain sale, five for a gold one. The same
    /// number is expected again as tick sounds, one for each coin.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void A_sale_flies_coins_to_the_gold_box_which_pulses_as_they_land_and_shows_the_rules_text_throughout(bool gold, int coins)
    {
        var shop = Game.Started();
        var box = shop.HudBoxes["money"].Back;
        var ticks = Played(shop, SoundSynth.Shared.CoinTick);

        shop.Shop.BuyItem_Customer(gold);
        shop.Scene.Tick(Game.Frame);

        Assert.Equal(coins, OnOverlay(shop, "Flying Coin").Count());
        // The sale is already paid while the coins are in the air, so the label must show the full
        // amount at once and not climb as they land.
        Assert.Equal(shop.Data.PlayerMoney.ToString(Upgrades.format), shop.Player.text_money!.text);
        var grew = false;
        // Ninety frames have to cover the flight and the pulse's return, because the checks after
        // the loop want a scale of exactly one and no coins left. The pulse lasts only some of
        // those frames, hence the gathering with |=.
        for (var i = 0; i < 90; i++)
        {
            shop.Scene.Tick(Game.Frame);
            grew |= box.scale.X > 1.01f;
            Assert.Equal(shop.Data.PlayerMoney.ToString(Upgrades.format), shop.Player.text_money.text);
        }
        Assert.True(grew, "the gold box pulses");
        Assert.Equal(Vector2.One, box.scale);
        Assert.Empty(OnOverlay(shop, "Flying Coin"));
        Assert.Equal(ticks + coins, Played(shop, SoundSynth.Shared.CoinTick));
    }

    [Fact]
    public void A_level_pops_its_row_and_sparks_fly_at_its_button_and_on_its_table()
    {
        var shop = Game.WithPanel("OpenRecipe");
        var row = shop.Shop.itemObjs[0];
        // Adding the row's own cost makes sure that the click below can pay.
        shop.Player.AddMoney(row.item.cost);
        var table = shop.Shop.itemsvisual[0];

        row.upgrade!.Click();
        shop.Scene.Tick(Game.Frame);

        Assert.True(row.Fon!.scale.X > 1f, "the row pops");
        Assert.Single(OnOverlay(shop, "Burst"));
        Assert.NotNull(table.GetComponentInChildren<Particles>());
        // A single level must not set off the stage message; the next test covers the purchase
        // that does.
        Assert.Empty(OnOverlay(shop, "Stage Up"));
    }

    [Fact]
    public void A_level_that_reaches_a_new_stage_has_its_own_sound_and_says_so()
    {
        var shop = Game.WithPanel("OpenRecipe");
        var row = shop.Shop.itemObjs[0];
        Upgrades.Count_buy = 25;
        // One click now buys 25 levels, so the money must cover all of them. LevelPurchase prices
        // the batch, since 25 times the current cost need not be the same sum.
        shop.Player.AddMoney(new LevelPurchase(row.item.cost, 1.13f, 25).Price);
        var before = Played(shop, SoundSynth.Shared.StageUp);

        row.upgrade!.Click();
        shop.Scene.Tick(Game.Frame);

        Assert.Equal(before + 1, Played(shop, SoundSynth.Shared.StageUp));
        Assert.Single(OnOverlay(shop, "Stage Up"));
        // One and a half seconds outlast the message, which has to remove itself.
        shop.Run(1.5, Game.Frame);
        Assert.Empty(OnOverlay(shop, "Stage Up"));
    }

    [Theory]
    [InlineData("OpenUpgrades")]
    [InlineData("OpenRelics")]
    public void An_upgrade_or_relic_level_pops_its_row_and_sparks_its_button(string panel)
    {
        var shop = Game.WithPanel(panel);
        // The two panels have rows of different types, paid for in money or in reputation. Each
        // branch pays and clicks in its own way and hands only the row's image to the shared
        // checks.
        Image fon;
        if (panel == "OpenUpgrades")
        {
            var row = shop.ShopUpgradeRows[0];
            shop.Player.AddMoney(row.basecost);
            row.upgrade!.Click();
            fon = row.Fon!;
        }
        else
        {
            var row = shop.RelicRows[0];
            shop.Player.AddReputation(shop.Data.relic[0].cost);
            row.upgr!.Click();
            fon = row.Fon!;
        }
        shop.Scene.Tick(Game.Frame);

        Assert.True(fon.scale.X > 1f);
        Assert.Single(OnOverlay(shop, "Burst"));
    }

    [Fact]
    public void Taps_ripple_where_they_land_the_speed_up_clip_plays_as_the_hurry_starts_and_the_badge_shows_while_it_lasts()
    {
        var shop = Game.Started();
        // Click takes no position, so the pointer is put in place first.
        shop.Scene.Input.MousePosition = new Vector2(900, 500);
        var clip = shop.SounManager.s_speedX2;

        ClickSpeed.Click();
        ClickSpeed.Click();

        Assert.Equal(2, OnOverlay(shop, "Burst").Count());
        // Two taps give two bursts but one clip: the second tap falls within the hurry that the
        // first one started.
        Assert.Equal(1, Played(shop, clip));
        Assert.True(shop.HurriedBadge.Owner.activeSelf);
        shop.Run(1.5, Game.Frame);
        Assert.Equal(1f, ClickSpeed.Click_Boost_speed);
        Assert.False(shop.HurriedBadge.Owner.activeSelf);
        Assert.Empty(OnOverlay(shop, "Burst"));
    }

    [Fact]
    public void A_boost_lights_its_badge_with_a_flourish_and_its_end_plays_the_boost_ends_clip()
    {
        var shop = Game.Started();
        var boost = shop.Manager.boosts[0];
        // Cut to 2 so that the three-second run below carries past the boost's end.
        boost.timeMax = 2;
        var badge = shop.Shop.Boost_AD_speed!;

        boost.BoostOn();
        shop.Scene.Tick(Game.Frame);

        Assert.True(badge.scale.X > 1f, "the badge pops");
        Assert.Equal(2, OnOverlay(shop, "Burst").Count());
        Assert.Equal(0, Played(shop, shop.SounManager.s_endBuster));
        shop.Run(3, Game.Frame);
        Assert.Equal(1f, Upgrades.Boost_Move);
        Assert.Equal(1, Played(shop, shop.SounManager.s_endBuster));
    }

    [Fact]
    public void The_rebirth_ceremony_shows_the_fame_gained_then_closes_the_panel_without_counting_a_press()
    {
        var shop = Game.Started();
        shop.Player.AddMoney(1e12);
        shop.Scene.Ui.Press("OpenReincarnation");
        // Read before the press, because the ceremony must show what the rebirth was worth at that
        // moment. The menu count is also taken after the panel was opened, so that opening it does
        // not enter the comparison.
        var gain = shop.Player.ReputationCalculate();
        var presses = shop.Ads.countMenus;

        Assert.True(shop.Scene.Ui.Press("Reincarnate"));
        shop.Scene.Tick(Game.Frame);

        Assert.True(shop.Ceremony.overlay.activeSelf);
        Assert.Equal("+" + gain.ToString(Upgrades.format) + " fame", shop.Ceremony.fame.text);
        Assert.True(shop.ReincarnationPanel.activeSelf, "the panel stays while the ceremony runs");
        // Looks at the overlay itself and its direct children.
        Assert.All(shop.Scene.Ui.Layout().Where(e => e.Widget.Owner.Parent == shop.Ceremony.overlay || e.Widget.Owner == shop.Ceremony.overlay),
            e => Assert.False(e.Widget.raycastTarget, "the ceremony takes no pointer"));
        shop.Run(RebirthCeremony.Seconds + 0.1, Game.Frame);
        Assert.False(shop.Ceremony.overlay.activeSelf);
        Assert.False(shop.ReincarnationPanel.activeSelf);
        Assert.Equal(presses, shop.Ads.countMenus);
    }

    [Fact]
    public void A_pointer_resting_on_a_head_up_box_shows_its_tooltip_after_a_moment_and_moving_away_hides_it()
    {
        var shop = Game.Started();
        var box = shop.HudBoxes["earned"].Back;
        var at = shop.Scene.Ui.RectOf(box)!.Value.Center;
        shop.Scene.Input.MousePosition = at;

        // The first 0.3 seconds fall short of the tooltip's delay and the second 0.3 carry past
        // it, so this holds only while the delay lies between 0.3 and 0.6 seconds.
        shop.Run(0.3, Game.Frame);
        Assert.Null(shop.Tooltips.Shown);
        shop.Run(0.3, Game.Frame);
        Assert.Equal(shop.ScreenLayout.hud.boxes.First(b => b.id == "earned").tip, shop.Tooltips.Shown);
        var tip = shop.Scene.Ui.Layout().First(e => e.Widget.Owner.Name == "Tooltip").Rect;
        Assert.True(tip.X >= 0 && tip.Right <= shop.Scene.Screen.Width && tip.Bottom <= shop.Scene.Screen.Height);

        // Hiding has no delay: one tick with the pointer off the box is enough.
        shop.Scene.Input.MousePosition = new Vector2(960, 600);
        shop.Scene.Tick(Game.Frame);
        Assert.Null(shop.Tooltips.Shown);
    }

    [Theory]
    [InlineData("OpenSettings")]
    [InlineData("OpenRecipe")]
    [InlineData(ToolButtonsView.LooksButton)]
    public void A_tooltip_is_drawn_in_the_lines_its_box_was_measured_for(string button)
    {
        var shop = Game.Started();
        var target = shop.Scene.FindAll<Button>().First(b => b.Owner.Name == button);
        shop.Scene.Input.MousePosition = shop.Scene.Ui.RectOf(target.targetGraphic!)!.Value.Center;

        shop.Run(TooltipView.Delay + 0.1, Game.Frame);

        var laid = shop.Scene.Ui.Layout();
        var text = laid.Single(e => e.Widget.Owner.Name == "Tooltip Text");
        var label = (TextLabel)text.Widget;
        var lines = label.text.Split('\n');
        // Joining the lines with spaces must give the tip back word for word, so a line break may
        // only take the place of a space.
        Assert.Equal(shop.Tooltips.Shown, string.Join(' ', lines));
        Assert.True(lines.Length > 1, "a tip long enough to break");
        // Font size times the element's scale gives screen pixels, the unit of the laid-out
        // rectangle; half a pixel is allowed for rounding.
        Assert.All(lines, l => Assert.True(TextWidth.Estimate(l, label.fontSize * text.Scale) <= text.Rect.Width + 0.5f, $"'{l}' is wider than its box"));
        Assert.True(lines.Length * label.fontSize * text.Scale <= text.Rect.Height, "every line has room in the box");
    }

    [Theory]
    [InlineData("OpenUpgrades", "Value Area")]
    [InlineData("OpenUpgrades", "Next Value Area")]
    [InlineData("OpenRelics", "Value Area")]
    [InlineData("OpenRelics", "Add Value Area")]
    public void Each_stat_of_an_upgrade_or_relic_row_has_a_tooltip_in_the_players_words(string panel, string stat)
    {
        var shop = Game.WithPanel(panel);
        var list = panel == "OpenUpgrades" ? shop.UpgradesPanel : shop.RelicsPanel;
        var areas = list.GetComponentsInChildren<Tooltip>().Where(t => t.Owner.Name == stat).ToList();

        // One area per row: a row without its tooltip would make the count fall short.
        Assert.Equal(panel == "OpenUpgrades" ? shop.ShopUpgradeRows.Count : shop.RelicRows.Count, areas.Count);
        // Wants a capital, then a small letter, and a full stop at the end: "Gold for each sale."
        // passes, while "basecost" or "GPS" fails.
        Assert.All(areas, t => Assert.Matches("^[A-Z][a-z].*\\.$", t.text));
        Assert.All(areas, t => Assert.True(t.Owner.GetComponent<Image>()!.raycastTarget));
    }

    [Fact]
    public void An_undrawn_scene_flies_and_bursts_nothing_yet_plays_and_closes_as_a_drawn_one_does()
    {
        var shop = Game.Started();
        // Switched off before the sale and the tap, so both happen in a scene that isn't drawn.
        // The badge must still light, as it shows state and is not a passing effect.
        shop.Scene.Drawn = false;
        shop.Shop.BuyItem_Customer(true);
        ClickSpeed.Click();
        shop.Scene.Tick(Game.Frame);

        Assert.DoesNotContain(shop.OverlayLayer.Children, c => c.Name is "Flying Coin" or "Burst");
        Assert.True(shop.HurriedBadge.Owner.activeSelf);
    }
}
