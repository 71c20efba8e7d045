using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The item list panel: the number-format button with an example of the style in use, the
/// purchase multiplier and the close button over a scrolling list, and the template of one item row.
/// </summary>
public static class ItemListView
{
    public const float RowSpace = 140f;
    public const string CloseName = "CloseItems";

    public sealed record Parts(SceneObject Panel, SceneObject Content, Button CountBuy, Button Format, TextLabel FormatLabel, TextLabel FormatExample, Button Close);

    public static Parts Build(SceneObject layer)
    {
        var (panel, close) = PanelUi.MainPanel(layer, "Item Panel", "Items", CloseName);
        var countBuy = PanelUi.CountBuyButton(panel, PanelUi.Width);
        var format = UiFactory.Button(panel, "FormatToggle", nameof(BFloatStringFormat.Scientific), UiTheme.ButtonBrown, UiTheme.SmallSize).At(250, 14, 200, 56);
        format.Owner.AddComponent<Tooltip>().text = "How big numbers are written: in powers of ten, or with letters for thousands, millions and on.";
        var example = UiFactory.Label(panel, "Format Example", "", UiTheme.BodySize, UiTheme.Gold).At(462, 14, 148, 56);
        var content = PanelUi.ScrollList(panel, "Item List", PanelUi.HeaderHeight, RowSpace);
        return new Parts(panel, content, countBuy, format, UiFactory.CaptionOf(format), example, close);
    }

    /// <summary>One row: icon, name, level, income, stage progress, the income the purchase adds and the buy button with its price.</summary>
    public static Template RowTemplate() => new("Recipe Row", scene =>
    {
        var obj = scene.Create("Recipe Row");
        var fon = obj.AddComponent<Image>();
        fon.color = UiTheme.RowBack;
        fon.cornerRadius = 12f;
        var row = obj.AddComponent<ItemObj>();
        row.Fon = fon;
        var inner = PanelUi.RowInner(obj);
        UiFactory.Panel(inner, "Icon Back", new Color(0.95f, 0.9f, 0.8f, 0.12f), 10f).At(8, 6, 118, 118);
        row.img = UiFactory.Panel(inner, "Icon", Color.White, 0f).At(8, 6, 118, 118);
        row.nameitem = UiFactory.Label(inner, "Name", "", UiTheme.BodySize, UiTheme.Gold).At(140, 4, 380, 38);
        row.level = PanelUi.Captioned(inner, "Level", "Lv", 140, 46, 40, 80, UiTheme.Text,
            "The item's level. Every 25 levels it reaches a new stage and its income jumps.");
        row.sellcost = PanelUi.Captioned(inner, "Income", "Income", 262, 46, 106, 154, UiTheme.Text,
            "What this item adds to every sale: each customer pays the incomes of all your items together.");
        row.progress = UiFactory.Slider(inner, "Stage Progress").At(140, 90, 380, 18);
        row.addsellcost = UiFactory.Label(inner, "Adds", "", UiTheme.SmallSize, UiTheme.Gain, TextAlign.Center).At(540, 2, 240, 30);
        var (button, price) = PanelUi.BuyButton(inner, "Upgrade", row.but_normal, 540, 36, 240, 84);
        row.upgrade = button;
        row.upgradecost = price;
        return obj;
    });
}
