/*
 * Builds the upgrades panel once, with a row per record, and returns the widgets in Parts. Build
 * calls BuildRow in the order of the records, so Rows[i] belongs to records[i], and then sizes the
 * list to the count. Values and prices are not written here.
 */
using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The shop upgrades panel: the purchase multiplier and one row per authored upgrade, in content order, in a scrolling list.</summary>
public static class UpgradesPanelView
{
    public const string CloseName = "CloseUpgrades";
    private const float RowHeight = 122f;

    /// <summary>One row's widgets: its background (on the row's object), level, value, the value after the next purchase, the buy button and its price.</summary>
    public sealed record Row(Image Fon, TextLabel Level, TextLabel Value, TextLabel NextValue, Button Buy, TextLabel Price);

    public sealed record Parts(SceneObject Panel, IReadOnlyList<Row> Rows, Button CountBuy, Button Close);

    public static Parts Build(SceneObject layer, IReadOnlyList<ShopUpgradeRecord> records)
    {
        var (panel, close) = PanelUi.MainPanel(layer, "Upgrades Panel", "Shop Upgrades", CloseName);
        var countBuy = PanelUi.CountBuyButton(panel, PanelUi.Width);
        var list = PanelUi.ScrollList(panel, "Upgrade List", PanelUi.HeaderHeight, RowHeight);
        var rows = new List<Row>();
        for (var i = 0; i < records.Count; i++)
        {
            rows.Add(BuildRow(list, records[i], i));
        }
        // Row i starts at 8 + i * 122 and is 112 high. With 2 records the last row ends at 242 and
        // the list is 252 high, leaving the usual gap of 10 below.
        PanelUi.SetListHeight(list, records.Count * RowHeight + 8);
        return new Parts(panel, rows, countBuy, close);
    }

    private static Row BuildRow(SceneObject list, ShopUpgradeRecord record, int index)
    {
        var fon = UiFactory.Panel(list, "Upgrade " + record.name, UiTheme.RowBack, 12f).At(4, 8 + index * RowHeight, PanelUi.RowWidth, RowHeight - 10);
        var obj = fon.Owner;
        var words = StatWords.Of(record.effect);
        UiFactory.Label(obj, "Name", record.name, UiTheme.BodySize, UiTheme.Gold).At(18, 6, 560, 36);
        UiFactory.Label(obj, "Description", record.description, UiTheme.NoteSize, UiTheme.TextDim).At(18, 42, 570, 28);
        var level = PanelUi.Captioned(obj, "Level", "Lv", 18, 74, 40, 90, UiTheme.Text,
            "Levels bought of this upgrade; it is complete at level " + record.level_Max.ToString(CultureInfo.CurrentCulture) + ".");
        // The record's level at the time of building; nothing here follows later purchases, so the
        // label has to be rewritten after each one.
        level.text = record.level.ToString(CultureInfo.CurrentCulture);
        var value = PanelUi.Captioned(obj, "Value", "Now", 150, 74, 66, 174, UiTheme.Text, words.Now);
        var next = PanelUi.Captioned(obj, "Next Value", "Next", 390, 74, 70, 140, UiTheme.Gain, words.Next);
        var (button, price) = PanelUi.BuyButton(obj, "Buy " + record.name, UiTheme.ButtonGreen, 600, 16, 182, 80);
        return new Row(fon, level, value, next, button, price);
    }
}
