/*
 * Presses Escape in a started shop and checks that each press closes one panel, the topmost first,
 * and that it does nothing when none is open.
 */
namespace Ironbell.Tests.Content;

public class EscapeCloserTests
{
    private static void PressEscape(ShopScene shop)
    {
        shop.Scene.Input.PressKey(EscapeCloser.Key);
        shop.Scene.Tick(Game.Frame);
    }

    [Fact]
    public void Escape_closes_the_small_panel_over_a_main_one_first_then_the_main_one()
    {
        var shop = Game.Started();
        // Settings opens last and lies over the recipe panel, so the first press must leave the
        // recipes alone.
        shop.Shop.OpenRecipe();
        shop.Shop.OpenSettings();

        PressEscape(shop);
        Assert.False(shop.Shop.UISettings!.activeSelf);
        Assert.True(shop.Shop.RecipeUI!.activeSelf);

        PressEscape(shop);
        Assert.False(shop.Shop.RecipeUI.activeSelf);
    }

    [Fact]
    public void Escape_with_every_panel_closed_changes_nothing()
    {
        var shop = Game.Started();
        // Closes them all by hand, so the test doesn't depend on which panels a new game shows.
        foreach (var panel in new[] { shop.Shop.RecipeUI, shop.Shop.UIUpgrades, shop.Shop.UIRelics, shop.Shop.UISettings, shop.Shop.UIReincarnation })
        {
            panel!.SetActive(false);
        }
        // An unchanged count shows that Escape didn't act as a press on a menu button.
        var presses = shop.Ads.countMenus;

        PressEscape(shop);

        Assert.Equal(presses, shop.Ads.countMenus);
        Assert.False(shop.Shop.UISettings!.activeSelf);
    }
}
