/*
 * Checks how panels stack, dim what is behind them, take clicks and move. Panels open and close
 * through the interface's named buttons, and their order is read from sibling indexes, where a
 * higher index lies further forward. Clicks go through the input at positions taken from the
 * layout, so hit testing is covered too.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Ui;

public class PanelHostTests
{
    private static SceneObject Dimmer(ShopScene shop) => shop.Panels.Layer.FindChild("Dimmer")!;

    /// <summary>
    /// Press and release each get a tick of their own, so the scene sees both changes; two frames
    /// of game time pass.
    /// </summary>
    private static void Click(ShopScene shop, Vector2 at)
    {
        shop.Scene.Input.MousePosition = at;
        shop.Scene.Input.SetMouseButton(0, true);
        shop.Scene.Tick(Game.Frame);
        shop.Scene.Input.SetMouseButton(0, false);
        shop.Scene.Tick(Game.Frame);
    }

    private static UiRect RectOf(ShopScene shop, Widget widget) => shop.Scene.Ui.Layout().First(e => e.Widget == widget).Rect;

    [Fact]
    public void A_panel_that_opens_comes_to_the_front_over_a_modal_and_the_dimmer_stays_under_the_modal()
    {
        var shop = Game.Started();
        shop.Scene.Ui.Press("OpenReincarnation");
        var rebirth = shop.ReincarnationPanel;
        Assert.True(Dimmer(shop).activeSelf);
        Assert.Equal(rebirth.SiblingIndex - 1, Dimmer(shop).SiblingIndex);

        shop.Scene.Ui.Press("OpenSettings");

        Assert.True(shop.SettingsPanel.SiblingIndex > rebirth.SiblingIndex);
        Assert.Equal(new[] { shop.SettingsPanel, rebirth }, shop.Panels.OpenTopFirst());
        // Settings is no modal: it goes in front without drawing the dimmer up with it.
        Assert.Equal(rebirth.SiblingIndex - 1, Dimmer(shop).SiblingIndex);

        // Settings is still open here, so the dimmer depends on an open modal and not on just any
        // panel.
        shop.Scene.Ui.Press("CloseRebirth");
        Assert.False(Dimmer(shop).activeSelf);
    }

    [Theory]
    [InlineData("OpenRecipe")]
    [InlineData("OpenSettings")]
    [InlineData("OpenReincarnation")]
    public void The_panel_on_top_is_opaque(string open)
    {
        var shop = Game.Started();
        shop.Scene.Ui.Press(open);
        var top = shop.Panels.OpenTopFirst().First();
        // Half a second outlasts the opening motion, which would otherwise still be fading the
        // panel in.
        shop.Run(0.5, Game.Frame);

        var back = top.GetComponent<Image>()!;
        var laid = shop.Scene.Ui.Layout().First(e => e.Widget == back);
        Assert.Equal(1f, back.color.A);
        Assert.Equal(1f, laid.Alpha);
    }

    [Fact]
    public void While_a_modal_is_open_what_lies_behind_it_takes_no_click()
    {
        var shop = Game.Started();
        shop.Scene.Tick(Game.Frame);
        var items = shop.PanelButtons["OpenRecipe"];
        // The button's place is read before the modal opens, and the click then lands on that same
        // spot.
        var at = RectOf(shop, items).Center;
        shop.Scene.Ui.Press("OpenReincarnation");

        Click(shop, at);

        Assert.False(shop.ItemPanel.activeSelf);
        Assert.Equal(Dimmer(shop).GetComponent<Widget>(), shop.Scene.Ui.HitTest(at));
    }

    [Fact]
    public void A_panel_takes_clicks_from_its_first_frame_and_a_closed_one_fades_out_without_taking_them()
    {
        var shop = Game.Started();
        shop.Scene.Ui.Press("OpenUpgrades");
        var buy = shop.ShopUpgradeRows[0].upgrade!;
        shop.Player.AddMoney(shop.ShopUpgradeRows[0].basecost);
        shop.Scene.Tick(Game.Frame);
        Assert.True(shop.UpgradesPanel.GetComponent<Widget>()!.alpha < 1f, "the panel is still arriving");

        Click(shop, RectOf(shop, buy).Center);
        // One purchase takes the row from level 1 to 2, which proves that the click worked during
        // the arrival.
        Assert.Equal(2, shop.ShopUpgradeRows[0].level);

        shop.Scene.Ui.Press("CloseUpgrades");
        var ghost = shop.Scene.Ui.Layout().Where(e => e.Widget.Owner == shop.UpgradesPanel).ToList();
        // Assert.All passes on an empty list, so the fading panel must first be shown to be in the
        // layout.
        Assert.NotEmpty(ghost);
        Assert.All(ghost, e => Assert.False(e.Interactive));
        shop.Run(PanelMotion.CloseSeconds + 0.05, Game.Frame);
        Assert.DoesNotContain(shop.Scene.Ui.Layout(), e => e.Widget.Owner == shop.UpgradesPanel);
    }

    [Fact]
    public void Opening_and_closing_each_take_less_than_a_fifth_of_a_second()
    {
        Assert.True(PanelMotion.OpenSeconds < 0.2f && PanelMotion.CloseSeconds < 0.2f);
        var shop = Game.Started();
        shop.Scene.Ui.Press("OpenRelics");
        shop.Run(PanelMotion.OpenSeconds + 0.02, Game.Frame);
        var panel = shop.RelicsPanel.GetComponent<Widget>()!;
        // Exact equality: the motion has to finish on the resting values, not just come near them.
        Assert.Equal((1f, Vector2.Zero, Vector2.One), (panel.alpha, panel.shift, panel.scale));
    }
}
