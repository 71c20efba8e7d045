using Ironbell.Platform;

namespace Ironbell;

/// <summary>The shop upgrades panel: one row per authored upgrade, in content order.</summary>
public static class UpgradesPanelView
{
    private const float RowHeight = 122f;

    public static SceneObject Build(SceneObject canvas, IReadOnlyList<ShopUpgradeRecord> records, Player player, List<ShopUpgrades> rows)
    {
        var panel = PanelUi.RightPanel(canvas, "Upgrades Panel", "Shop Upgrades");
        for (var i = 0; i < records.Count; i++)
        {
            rows.Add(Row(panel, records[i], i, player));
        }
        return panel;
    }

    private static ShopUpgrades Row(SceneObject panel, ShopUpgradeRecord record, int index, Player player)
    {
        var fon = UiFactory.Panel(panel, "Upgrade " + record.name, UiTheme.RowBack, 12f).At(20, 84 + index * RowHeight, PanelUi.RowWidth, RowHeight - 10);
        var obj = fon.Owner;
        var row = obj.AddComponent<ShopUpgrades>();
        row.player = player;
        row.name = record.name;
        row.description = record.description;
        row.Id_upgrade = index;
        row.level = record.level;
        row.level_Max = record.level_Max;
        row.basecost = record.cost;
        row.Base_cost_unchange = record.cost;
        row.effect = record.effect;
        row.value = record.value;
        row.Base_value = record.value;
        row.costMult = record.costMult;
        row.valueChange = record.valueChange;
        row.isMult = record.isMult;
        row.Fon = fon;
        UiFactory.Label(obj, "Name", record.name, UiTheme.BodySize, UiTheme.Gold).At(18, 6, 560, 36);
        UiFactory.Label(obj, "Description", record.description, 21f, UiTheme.TextDim).At(18, 42, 570, 28);
        row.levelUI = PanelUi.Captioned(obj, "Level", "Lv", 18, 74, 40, 90, UiTheme.Text);
        row.levelUI.text = record.level.ToString(System.Globalization.CultureInfo.CurrentCulture);
        row.valueUI = PanelUi.Captioned(obj, "Value", "Now", 150, 74, 56, 180, UiTheme.Text);
        row.value_changeUI = PanelUi.Captioned(obj, "Next Value", "Next", 390, 74, 60, 150, UiTheme.Gain);
        var (button, price) = PanelUi.BuyButton(obj, "Buy " + record.name, row.but_normal, 600, 16, 182, 80);
        button.onClick.AddListener(row.CheckUpgrade, row);
        row.upgrade = button;
        row.custUI = price;
        return row;
    }
}
