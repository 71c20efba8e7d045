using Ironbell.Platform;

namespace Ironbell;

/// <summary>The relics panel: fame in hand, then one row per relic with its model as the icon.</summary>
public static class RelicsPanelView
{
    private const float RowHeight = 150f;

    /// <summary>
    /// One row's widgets: its background (on the row's object), the art shown once the relic has a
    /// level and the locked look shown before, the texts, the buy button and its price.
    /// </summary>
    public sealed record Row(Image Fon, Image Art, SceneObject Locked, TextLabel Name, TextLabel Description, TextLabel Level, TextLabel Value, TextLabel AddValue, Button Buy, TextLabel Price);

    public sealed record Parts(SceneObject Panel, TextLabel Fame, TextLabel FameBonus, IReadOnlyList<Row> Rows);

    public static Parts Build(SceneObject canvas, IReadOnlyList<Relic> relics)
    {
        var panel = PanelUi.RightPanel(canvas, "Relics Panel", "Relics");
        var fame = PanelUi.Captioned(panel, "Fame", "Fame", 430, 26, 70, 140, UiTheme.Fame);
        var bonus = UiFactory.Label(panel, "Fame Bonus", "", UiTheme.SmallSize, UiTheme.Fame).At(640, 26, 180, 30);
        UiFactory.Label(panel, "Hint", "Relics stay through every rebirth and outshine the shop upgrades.", 21f, UiTheme.TextDim).At(24, 64, 790, 28);
        var rows = new List<Row>();
        for (var i = 0; i < relics.Count; i++)
        {
            rows.Add(BuildRow(panel, relics[i], i));
        }
        return new Parts(panel, fame, bonus, rows);
    }

    private static Row BuildRow(SceneObject panel, Relic relic, int index)
    {
        var fon = UiFactory.Panel(panel, "Relic " + relic.name, UiTheme.RowBack, 12f).At(20, 102 + index * RowHeight, PanelUi.RowWidth, RowHeight - 12);
        var obj = fon.Owner;
        var art = Icon(obj, "Art", relic.icon, Color.White);
        art.Owner.SetActive(false);
        var locked = Icon(obj, "Locked", relic.icon, new Color(0.1f, 0.08f, 0.06f, 0.85f));
        UiFactory.Label(locked.Owner, "Mark", "?", UiTheme.TitleSize, UiTheme.TextDim, TextAlign.Center);
        var name = UiFactory.Label(obj, "Name", relic.name, UiTheme.BodySize, UiTheme.Fame).At(138, 6, 440, 36);
        var description = UiFactory.Label(obj, "Description", relic.description, 21f, UiTheme.TextDim).At(138, 42, 460, 52);
        var level = PanelUi.Captioned(obj, "Level", "Lv", 138, 100, 40, 70, UiTheme.Text);
        var value = PanelUi.Captioned(obj, "Value", "Now", 250, 100, 56, 120, UiTheme.Text);
        var add = PanelUi.Captioned(obj, "Add Value", "+", 430, 100, 24, 140, UiTheme.Gain);
        var (button, price) = PanelUi.BuyButton(obj, "Buy " + relic.name, UiTheme.ButtonBlue, 600, 24, 182, 90);
        return new Row(fon, art, locked.Owner, name, description, level, value, add, button, price);
    }

    private static Image Icon(SceneObject row, string name, string? sprite, Color color)
    {
        var icon = UiFactory.Panel(row, name, color, 10f).At(12, 14, 110, 110);
        icon.sprite = sprite;
        return icon;
    }
}
