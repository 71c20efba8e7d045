using Ironbell.Platform;

namespace Ironbell;

/// <summary>The relics panel: fame in hand, then one row per relic with its model as the icon.</summary>
public static class RelicsPanelView
{
    private const float RowHeight = 150f;

    public static SceneObject Build(SceneObject canvas, IReadOnlyList<Relic> relics, Player player, List<RelicUpgradeButton> rows)
    {
        var panel = PanelUi.RightPanel(canvas, "Relics Panel", "Relics");
        player.text_reputation2 = PanelUi.Captioned(panel, "Fame", "Fame", 430, 26, 70, 140, UiTheme.Fame);
        player.text_FameBonus2 = UiFactory.Label(panel, "Fame Bonus", "", UiTheme.SmallSize, UiTheme.Fame).At(640, 26, 180, 30);
        UiFactory.Label(panel, "Hint", "Relics stay through every rebirth and outshine the shop upgrades.", 21f, UiTheme.TextDim).At(24, 64, 790, 28);
        for (var i = 0; i < relics.Count; i++)
        {
            rows.Add(Row(panel, relics[i], i, player));
        }
        return panel;
    }

    private static RelicUpgradeButton Row(SceneObject panel, Relic relic, int index, Player player)
    {
        var fon = UiFactory.Panel(panel, "Relic " + relic.name, UiTheme.RowBack, 12f).At(20, 102 + index * RowHeight, PanelUi.RowWidth, RowHeight - 12);
        var obj = fon.Owner;
        var row = obj.AddComponent<RelicUpgradeButton>();
        row.player = player;
        row.idRelic = index;
        row.effect = relic.effect;
        row.Fon = fon;
        row.Icon = Icon(obj, "Art", relic.icon, Color.White);
        row.ArtObj = row.Icon.Owner;
        row.ArtObj.SetActive(false);
        var locked = Icon(obj, "Locked", relic.icon, new Color(0.1f, 0.08f, 0.06f, 0.85f));
        UiFactory.Label(locked.Owner, "Mark", "?", UiTheme.TitleSize, UiTheme.TextDim, TextAlign.Center);
        row.ObjOff = locked.Owner;
        row.Name = UiFactory.Label(obj, "Name", relic.name, UiTheme.BodySize, UiTheme.Fame).At(138, 6, 440, 36);
        row.Description = UiFactory.Label(obj, "Description", relic.description, 21f, UiTheme.TextDim).At(138, 42, 460, 52);
        row.TextLevel = PanelUi.Captioned(obj, "Level", "Lv", 138, 100, 40, 70, UiTheme.Text);
        row.Value = PanelUi.Captioned(obj, "Value", "Now", 250, 100, 56, 120, UiTheme.Text);
        row.Add_value = PanelUi.Captioned(obj, "Add Value", "+", 430, 100, 24, 140, UiTheme.Gain);
        var (button, price) = PanelUi.BuyButton(obj, "Buy " + relic.name, row.normal, 600, 24, 182, 90);
        button.onClick.AddListener(row.Upgrade, row);
        row.upgr = button;
        row.TextCost = price;
        return row;
    }

    private static Image Icon(SceneObject row, string name, string? sprite, Color color)
    {
        var icon = UiFactory.Panel(row, name, color, 10f).At(12, 14, 110, 110);
        icon.sprite = sprite;
        return icon;
    }
}
