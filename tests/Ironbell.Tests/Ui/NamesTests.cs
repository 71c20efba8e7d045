/*
 * Holds the wording a player sees together: a boost's name on its button, offer and panel, the
 * items button against its panel's title, and the number format's label beside its example. Most
 * names are compared with the boost data or with each other, so rewording them in one place only
 * is what fails.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Ui;

public class NamesTests
{
    private static string Title(SceneObject panel) => panel.FindChild("Title")!.GetComponent<TextLabel>()!.text;

    private static string Caption(SceneObject button) => button.GetComponent<Button>()!.caption!.text;

    [Fact]
    public void Each_boost_goes_by_one_name_on_its_button_its_offer_and_its_panel()
    {
        var shop = Game.Started();
        var boosts = shop.Manager.boosts;

        Assert.Equal(boosts[0].name_boost_off, Caption(shop.Ads.buttonSpeed!));
        Assert.Equal(boosts[1].name_boost_off, Caption(shop.Ads.buttonGoldBust!));
        // Searched for in the layout, so the label must be shown and not merely exist.
        Assert.Equal(boosts[0].name_boost_off, shop.Scene.Ui.Layout().Select(e => e.Widget).OfType<TextLabel>()
            .First(l => l.Owner.Parent?.Name == "BoostSpeed" && l.Owner.Name == "Name").text);
        shop.Shop.OpenBoostUI(1);
        Assert.StartsWith(boosts[1].name_boost_off, Title(shop.BoostPanel));
    }

    [Fact]
    public void The_items_button_opens_the_panel_of_its_own_name()
    {
        var shop = Game.Started();
        Assert.Equal(Caption(shop.PanelButtons["OpenRecipe"].Owner), Title(shop.ItemPanel));
    }

    [Fact]
    public void The_format_button_keeps_the_styles_name_and_shows_a_number_in_that_style_beside_it()
    {
        var shop = Game.WithPanel("OpenRecipe");
        // Both examples write the same number, 1.5 thousand million: "1.5e9" becomes "1.5b".
        Assert.Equal(("Scientific", "1.5e9"), (shop.FormatLabel.text, shop.FormatExample.text));

        Assert.True(shop.Scene.Ui.Press("FormatToggle"));

        Assert.Equal(("UseLetters", "1.5b"), (shop.FormatLabel.text, shop.FormatExample.text));
    }
}
