/*
 * Compares the look of a row before and after the player can pay for it, for items, shop upgrades
 * and relics alike. Row wraps each kind in the same four parts, so a single test covers all three.
 * No frame is ticked between paying and reading, so the look must follow the wallet at once.
 */
using Ironbell.Platform;

namespace Ironbell.Tests;

public class RowLookTests
{
    private sealed record RowUnderTest(Image Fon, Button Buy, Action Afford, Action Spend);

    /// <summary>
    /// Items and upgrades are paid in money, relics in reputation. Afford adds the row's price and
    /// Spend removes the whole balance, so after Spend followed by Afford the player holds exactly
    /// the price.
    /// </summary>
    private static RowUnderTest Row(ShopScene shop, string kind) => kind switch
    {
        "item" => new(shop.Shop.itemObjs[0].Fon!, shop.Shop.itemObjs[0].upgrade!,
            () => shop.Player.AddMoney(shop.Shop.itemObjs[0].item.cost),
            () => shop.Player.RemoveMoney(shop.Data.PlayerMoney)),
        "upgrade" => new(shop.ShopUpgradeRows[0].Fon!, shop.ShopUpgradeRows[0].upgrade!,
            () => shop.Player.AddMoney(shop.ShopUpgradeRows[0].basecost),
            () => shop.Player.RemoveMoney(shop.Data.PlayerMoney)),
        _ => new(shop.RelicRows[0].Fon!, shop.RelicRows[0].upgr!,
            () => shop.Player.AddReputation(shop.Data.relic[0].cost),
            () => shop.Player.RemoveReputation(shop.Data.Reputation)),
    };

    [Theory]
    [InlineData("item", "OpenRecipe")]
    [InlineData("upgrade", "OpenUpgrades")]
    [InlineData("relic", "OpenRelics")]
    public void A_row_the_player_can_pay_for_looks_unlike_one_it_cannot(string kind, string panel)
    {
        var shop = Game.WithPanel(panel);
        var row = Row(shop, kind);
        // Empties the wallet first, so the closed look is read with nothing to pay with.
        row.Spend();
        var closed = (row.Fon.color, row.Fon.outlineWidth, row.Buy.interactable);

        row.Afford();
        var open = (row.Fon.color, row.Fon.outlineWidth, row.Buy.interactable);

        Assert.False(closed.interactable);
        Assert.True(open.interactable);
        Assert.NotEqual(closed.color, open.color);
        Assert.True(open.outlineWidth > 0f && closed.outlineWidth == 0f, "only a row the player can pay for has its rim");
        Assert.True(Brightness(open.color) > Brightness(closed.color) + 0.05f, "the open row is the brighter");
        Assert.True(row.Buy.caption!.alpha == 1f);
        row.Spend();
        Assert.True(row.Buy.caption.alpha < 1f, "a price the player cannot pay is dimmed");
    }

    /// <summary>
    /// The plain mean of the three channels, without alpha, is enough to order two colours of a
    /// row.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
}
