using Ironbell.Platform;

namespace Ironbell;

/// <summary>The row of panel buttons along the bottom.</summary>
public static class ShopButtonsView
{
    public static void Build(SceneObject canvas, Shop shop)
    {
        var bar = UiFactory.Group(canvas, "Panel Buttons", 0, 0, 0, 0);
        bar.GetComponent<Image>()!.Anchored(1f, 1f, -1084, -96, 1064, 80);
        Add(bar, "OpenRecipe", "Items", 0, UiTheme.ButtonGreen, shop.OpenRecipe);
        Add(bar, "OpenUpgrades", "Upgrades", 1, UiTheme.ButtonBlue, shop.OpenUpgrades);
        Add(bar, "OpenRelics", "Relics", 2, UiTheme.ButtonBlue, shop.OpenRelics);
        Add(bar, "OpenSettings", "Settings", 3, UiTheme.ButtonBrown, shop.OpenSettings);
        Add(bar, "OpenReincarnation", "Rebirth", 4, UiTheme.ButtonRed, shop.OpenReincarnation);
    }

    private static void Add(SceneObject bar, string name, string caption, int index, Color color, Action press)
    {
        var button = UiFactory.Button(bar, name, caption, color).At(index * 214, 0, 200, 80);
        button.onClick.AddListener(press, button);
    }
}
