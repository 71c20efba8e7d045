using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The item list panel: the purchase multiplier and number-format buttons over a scrolling list,
/// and the template of one item row.
/// </summary>
public static class ItemListView
{
    public const float RowSpace = 140f;

    public sealed record Parts(SceneObject Panel, SceneObject Content, Button CountBuy, Button Format, TextLabel FormatLabel);

    public static Parts Build(SceneObject canvas)
    {
        var panel = PanelUi.RightPanel(canvas, "Item Panel", "Workshop");
        var countBuy = UiFactory.Button(panel, "CountBuy", "X1", UiTheme.ButtonBrown).At(420, 16, 150, 56);
        var format = UiFactory.Button(panel, "FormatToggle", "", UiTheme.ButtonBrown, UiTheme.SmallSize).At(584, 16, 232, 56);
        var formatLabel = UiFactory.CaptionOf(format);
        formatLabel.text = nameof(BFloatStringFormat.Scientific);
        var viewport = UiFactory.Panel(panel, "Item List", new Color(0f, 0f, 0f, 0.18f), 10f).At(16, 84, PanelUi.Width - 32, PanelUi.Height - 100);
        var scroll = viewport.Owner.AddComponent<ScrollView>();
        var content = UiFactory.Group(viewport.Owner, "Items", 0, 0, 0, 0);
        content.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero);
        scroll.content = content;
        // A wheel notch is a tenth on the wheel axis: one notch scrolls one row.
        scroll.wheelStep = RowSpace * 10f;
        return new Parts(panel, content, countBuy, format, formatLabel);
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
        var inner = UiFactory.Group(obj, "Inner", 0, 0, 0, 0);
        inner.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.One, new Vector2(6, 5), new Vector2(-6, -5));
        UiFactory.Panel(inner, "Icon Back", new Color(0.95f, 0.9f, 0.8f, 0.12f), 10f).At(8, 6, 118, 118);
        row.img = UiFactory.Panel(inner, "Icon", Color.White, 0f).At(8, 6, 118, 118);
        row.nameitem = UiFactory.Label(inner, "Name", "", UiTheme.BodySize, UiTheme.Gold).At(140, 4, 380, 38);
        row.level = PanelUi.Captioned(inner, "Level", "Lv", 140, 46, 40, 90, UiTheme.Text);
        row.sellcost = PanelUi.Captioned(inner, "Income", "Income", 262, 46, 100, 160, UiTheme.Text);
        row.progress = UiFactory.Slider(inner, "Stage Progress").At(140, 90, 380, 18);
        row.addsellcost = UiFactory.Label(inner, "Adds", "", UiTheme.SmallSize, UiTheme.Gain, TextAlign.Center).At(540, 2, 240, 30);
        var (button, price) = PanelUi.BuyButton(inner, "Upgrade", row.but_normal, 540, 36, 240, 84);
        row.upgrade = button;
        row.upgradecost = price;
        return obj;
    });
}
