/*
 * Builds two separate pieces of the shop screen under a canvas. Build wires its buttons straight
 * to the shop's Open methods, while BuildReincarnation attaches no action and hands the panel and
 * its button back, so the caller connects and shows them.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The row of panel buttons along the bottom and the rebirth panel.</summary>
public static class ShopButtonsView
{
    public static void Build(SceneObject canvas, Shop shop)
    {
        var bar = UiFactory.Group(canvas, "Panel Buttons", 0, 0, 0, 0);
        // Offsets count from the bottom-right corner: the right edge lies at -1084 + 1064 = -20
        // and the bottom at -96 + 80 = -16.
        bar.GetComponent<Image>()!.Anchored(1f, 1f, -1084, -96, 1064, 80);
        Add(bar, "OpenRecipe", "Items", 0, UiTheme.ButtonGreen, shop.OpenRecipe);
        Add(bar, "OpenUpgrades", "Upgrades", 1, UiTheme.ButtonBlue, shop.OpenUpgrades);
        Add(bar, "OpenRelics", "Relics", 2, UiTheme.ButtonBlue, shop.OpenRelics);
        Add(bar, "OpenSettings", "Settings", 3, UiTheme.ButtonBrown, shop.OpenSettings);
        Add(bar, "OpenReincarnation", "Rebirth", 4, UiTheme.ButtonRed, shop.OpenReincarnation);
    }

    /// <summary>The rebirth panel; its button stays hidden until a run has earned enough.</summary>
    public static (SceneObject Panel, Button Reincarnate) BuildReincarnation(SceneObject canvas)
    {
        // The -200 is half the height of 400, which centres the panel vertically on its anchor.
        var panel = UiFactory.Panel(canvas, "Reincarnation Panel", UiTheme.PanelBack).Anchored(0f, 0.5f, 336, -200, 720, 400);
        UiFactory.Label(panel.Owner, "Title", "Rebirth", UiTheme.TitleSize, UiTheme.Gold).At(24, 12, 500, 56);
        UiFactory.Label(panel.Owner, "Text", "Give up this run's gold, items and upgrades for fame.", UiTheme.SmallSize, UiTheme.Text).At(24, 84, 672, 34);
        UiFactory.Label(panel.Owner, "Text 2", "Fame and relics stay with you. Earn over 1b gold in a run to be reborn.", 22f, UiTheme.TextDim).At(24, 124, 672, 34);
        var button = UiFactory.Button(panel.Owner, "Reincarnate", "Be reborn", UiTheme.ButtonRed, UiTheme.TitleSize).At(180, 220, 360, 110);
        // Hidden separately from the panel, so opening the panel alone does not reveal the button.
        button.Owner.SetActive(false);
        panel.Owner.SetActive(false);
        return (panel.Owner, button);
    }

    private static void Add(SceneObject bar, string name, string caption, int index, Color color, Action press)
    {
        // Each slot is 200 wide plus a gap of 14; index 4 ends at 856 + 200 = 1056, inside the
        // bar's 1064, so a sixth button needs a wider bar.
        var button = UiFactory.Button(bar, name, caption, color).At(index * 214, 0, 200, 80);
        button.onClick.AddListener(press, button);
    }
}
