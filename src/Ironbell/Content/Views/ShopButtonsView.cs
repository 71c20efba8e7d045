using Ironbell.Platform;

namespace Ironbell;

/// <summary>The row of panel buttons along the bottom.</summary>
public static class ShopButtonsView
{
    public sealed record Parts(Button Items, Button Upgrades, Button Relics, Button Settings, Button Reincarnation);

    public static Parts Build(SceneObject canvas, ScreenPlace place)
    {
        var bar = UiFactory.Group(canvas, "Panel Buttons", 0, 0, 0, 0);
        place.Apply(bar.GetComponent<Image>()!);
        return new Parts(
            Add(bar, "OpenRecipe", "Items", 0, UiTheme.ButtonGreen),
            Add(bar, "OpenUpgrades", "Upgrades", 1, UiTheme.ButtonBlue),
            Add(bar, "OpenRelics", "Relics", 2, UiTheme.ButtonBlue),
            Add(bar, "OpenSettings", "Settings", 3, UiTheme.ButtonBrown),
            Add(bar, "OpenReincarnation", "Rebirth", 4, UiTheme.ButtonRed));
    }

    private static Button Add(SceneObject bar, string name, string caption, int index, Color color) =>
        UiFactory.Button(bar, name, caption, color).At(index * 214, 0, 200, 80);
}
