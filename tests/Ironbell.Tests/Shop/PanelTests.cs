/*
 * Presses the shop's menu buttons by name and checks which panels are open afterwards. Items,
 * upgrades and relics share one place, while settings and rebirth open and close independently of
 * them.
 */
namespace Ironbell.Tests;

public class PanelTests
{
    private static (bool Items, bool Upgrades, bool Relics, bool Settings, bool Rebirth) Open(ShopScene shop) =>
        (shop.ItemPanel.activeSelf, shop.UpgradesPanel.activeSelf, shop.RelicsPanel.activeSelf, shop.SettingsPanel.activeSelf, shop.ReincarnationPanel.activeSelf);

    /// <summary>
    /// Opening a main panel closes the one before it, and pressing the button of the open panel
    /// closes it, which is why the third case ends with none open. In the last case settings is
    /// pressed in between and doesn't disturb the exchange.
    /// </summary>
    [Theory]
    [InlineData("OpenRecipe", true, false, false)]
    [InlineData("OpenRecipe,OpenRelics", false, false, true)]
    [InlineData("OpenRecipe,OpenRelics,OpenRelics", false, false, false)]
    [InlineData("OpenUpgrades,OpenRecipe", true, false, false)]
    [InlineData("OpenRelics,OpenSettings,OpenUpgrades", false, true, false)]
    public void At_most_one_main_panel_is_open(string presses, bool items, bool upgrades, bool relics)
    {
        var shop = Game.Started();
        foreach (var name in presses.Split(','))
        {
            Assert.True(shop.Scene.Ui.Press(name), name);
        }
        var open = Open(shop);
        Assert.Equal((items, upgrades, relics), (open.Items, open.Upgrades, open.Relics));
    }

    [Fact]
    public void Settings_and_rebirth_open_on_their_own_and_every_press_is_counted_with_a_click()
    {
        var shop = Game.Started();
        // Counted after the start, so that only the sounds of the four presses below are measured;
        // no frame is ticked in between.
        var clicks = shop.Scene.Audio.TotalPlayed;
        shop.Scene.Ui.Press("OpenSettings");
        shop.Scene.Ui.Press("OpenReincarnation");
        shop.Scene.Ui.Press("OpenUpgrades");
        Assert.Equal((false, true, false, true, true), Open(shop));
        shop.Scene.Ui.Press("OpenSettings");
        Assert.False(shop.SettingsPanel.activeSelf);
        Assert.True(shop.UpgradesPanel.activeSelf);
        Assert.Equal(4, shop.Ads.countMenus);
        Assert.Equal(clicks + 4, shop.Scene.Audio.TotalPlayed);
    }
}
