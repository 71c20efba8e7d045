using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The shop upgrades panel: one row per authored upgrade, in content order.</summary>
public static class UpgradesPanelView
{
    private const float RowHeight = 122f;

    /// <summary>One row's widgets: its background (on the row's object), level, value, the value after the next purchase, the buy button and its price.</summary>
    public sealed record Row(Image Fon, TextLabel Level, TextLabel Value, TextLabel NextValue, Button Buy, TextLabel Price);

    public sealed record Parts(SceneObject Panel, IReadOnlyList<Row> Rows);

    public static Parts Build(SceneObject canvas, IReadOnlyList<ShopUpgradeRecord> records)
    {
        var panel = PanelUi.RightPanel(canvas, "Upgrades Panel", "Shop Upgrades");
        var rows = new List<Row>();
        for (var i = 0; i < records.Count; i++)
        {
            rows.Add(BuildRow(panel, records[i], i));
        }
        return new Parts(panel, rows);
    }

    private static Row BuildRow(SceneObject panel, ShopUpgradeRecord record, int index)
    {
        var fon = UiFactory.Panel(panel, "Upgrade " + record.name, UiTheme.RowBack, 12f).At(20, 84 + index * RowHeight, PanelUi.RowWidth, RowHeight - 10);
        var obj = fon.Owner;
        UiFactory.Label(obj, "Name", record.name, UiTheme.BodySize, UiTheme.Gold).At(18, 6, 560, 36);
        UiFactory.Label(obj, "Description", record.description, 21f, UiTheme.TextDim).At(18, 42, 570, 28);
        var level = PanelUi.Captioned(obj, "Level", "Lv", 18, 74, 40, 90, UiTheme.Text);
        level.text = record.level.ToString(CultureInfo.CurrentCulture);
        var value = PanelUi.Captioned(obj, "Value", "Now", 150, 74, 56, 180, UiTheme.Text);
        var next = PanelUi.Captioned(obj, "Next Value", "Next", 390, 74, 60, 150, UiTheme.Gain);
        var (button, price) = PanelUi.BuyButton(obj, "Buy " + record.name, UiTheme.ButtonGreen, 600, 16, 182, 80);
        return new Row(fon, level, value, next, button, price);
    }
}
