/*
 * Builds the relics panel once and hands its widgets back in Parts. Build makes the header, calls
 * BuildRow for each relic and then sizes the scroll list to their count. Names, descriptions and
 * tooltips are written here, but no fame, level, value or price: those are left to whoever holds
 * Parts. Rows[i] belongs to relics[i], so rows are matched to relics by position and the order
 * must not change in between.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The relics panel: fame in hand with its gold bonus, the purchase multiplier, then one row per relic with its model as the icon.</summary>
public static class RelicsPanelView
{
    public const string CloseName = "CloseRelics";
    private const float RowHeight = 150f;
    /// <summary>
    /// The hint ends at 84 + 32 = 116, so the list starts 8 below it; a taller hint needs a larger
    /// value here.
    /// </summary>
    private const float ListTop = 124f;

    /// <summary>
    /// One row's widgets: its background (on the row's object), the art shown once the relic has a
    /// level and the locked look shown before, the texts, the buy button and its price.
    /// </summary>
    public sealed record Row(Image Fon, Image Art, SceneObject Locked, TextLabel Name, TextLabel Description, TextLabel Level, TextLabel Value, TextLabel AddValue, Button Buy, TextLabel Price);

    public sealed record Parts(SceneObject Panel, TextLabel Fame, TextLabel FameBonus, IReadOnlyList<Row> Rows, Button CountBuy, Button Close);

    public static Parts Build(SceneObject layer, IReadOnlyList<Relic> relics)
    {
        var (panel, close) = PanelUi.MainPanel(layer, "Relics Panel", "Relics", CloseName);
        var countBuy = PanelUi.CountBuyButton(panel, PanelUi.Width);
        var fame = PanelUi.Captioned(panel, "Fame", "Fame", 200, 27, 80, 140, UiTheme.Fame, "Fame in hand: relics are bought with it.");
        var bonus = PanelUi.Captioned(panel, "Fame Bonus", "Gold", 430, 27, 70, 140, UiTheme.Fame, "The gold bonus your fame gives every sale.");
        UiFactory.Label(panel, "Hint", "Relics stay through every rebirth and outshine the shop upgrades.", UiTheme.SmallSize, UiTheme.TextDim).At(24, 84, 790, 32);
        var list = PanelUi.ScrollList(panel, "Relic List", ListTop, RowHeight);
        var rows = new List<Row>();
        for (var i = 0; i < relics.Count; i++)
        {
            rows.Add(BuildRow(list, relics[i], i));
        }
        // Row i starts at 8 + i * 150 and is 138 high. With 3 relics the last row ends at 446 and
        // the list is 458 high, leaving the same 12 below it as between two rows.
        PanelUi.SetListHeight(list, relics.Count * RowHeight + 8);
        return new Parts(panel, fame, bonus, rows, countBuy, close);
    }

    private static Row BuildRow(SceneObject list, Relic relic, int index)
    {
        var fon = UiFactory.Panel(list, "Relic " + relic.name, UiTheme.RowBack, 12f).At(4, 8 + index * RowHeight, PanelUi.RowWidth, RowHeight - 12);
        var obj = fon.Owner;
        var words = StatWords.Of(relic.effect);
        var art = Icon(obj, "Art", relic.icon, Color.White);
        // A row starts locked whatever the relic's level. Both icons stand at the same place, so
        // code that reveals a relic has to switch both objects.
        art.Owner.SetActive(false);
        // The same sprite in a nearly black colour; the question mark is its child, so it hides
        // along with it.
        var locked = Icon(obj, "Locked", relic.icon, new Color(0.1f, 0.08f, 0.06f, 0.85f));
        UiFactory.Label(locked.Owner, "Mark", "?", UiTheme.TitleSize, UiTheme.TextDim, TextAlign.Center);
        var name = UiFactory.Label(obj, "Name", relic.name, UiTheme.BodySize, UiTheme.Fame).At(138, 6, 440, 36);
        var description = UiFactory.Label(obj, "Description", relic.description, UiTheme.NoteSize, UiTheme.TextDim).At(138, 42, 450, 52);
        var level = PanelUi.Captioned(obj, "Level", "Lv", 138, 100, 40, 70, UiTheme.Text, "Levels bought of this relic; they stay through every rebirth.");
        var value = PanelUi.Captioned(obj, "Value", "Now", 250, 100, 66, 114, UiTheme.Text, words.Now);
        var add = PanelUi.Captioned(obj, "Add Value", "+", 430, 100, 24, 140, UiTheme.Gain, words.Adds);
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
