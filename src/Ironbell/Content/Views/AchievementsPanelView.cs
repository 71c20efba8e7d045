/*
 * Builds the achievements panel from a list of records and hands back the parts that change later.
 * Build makes the frame, the count label and a scroll view, then calls Row once per record to fill
 * the scrolled content. Names, descriptions and rewards are written here, while the count and each
 * row's progress start empty and are reached through Parts.
 */
using System.Globalization;
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The achievements panel: how many are earned, then a scrolling list of every achievement with its mark, name, description, progress and reward.</summary>
public static class AchievementsPanelView
{
    private const float Width = 900f;
    private const float Height = 600f;
    /// <summary>
    /// Row pitch, from which both the content height and each row's offsets are worked out. A row's
    /// box is 10 less, 86, and its lowest label ends at 82, so a smaller pitch needs the label
    /// offsets changed too.
    /// </summary>
    private const float RowSpace = 96f;

    public sealed record Parts(SceneObject Panel, Button Close, TextLabel Count, IReadOnlyList<AchievementRow> Rows);

    public static Parts Build(SceneObject layer, IReadOnlyList<AchievementRecord> records)
    {
        var (panel, close) = PanelUi.CentrePanel(layer, "Achievements Panel", "Achievements", "AchievementsClose", Width, Height);
        var count = UiFactory.Label(panel, "Count", "", UiTheme.SmallSize, UiTheme.TextDim, TextAlign.Right).At(440, 24, Width - 440 - 96, 44);
        UiFactory.Label(panel, "Hint", "Each achievement pays diamonds once, to spend on shop looks.", 22f, UiTheme.TextDim).At(28, 80, Width - 56, 30);
        var viewport = UiFactory.Panel(panel, "Achievement List", new Color(0f, 0f, 0f, 0.18f), 10f).At(16, 120, Width - 32, Height - 136);
        var scroll = viewport.Owner.AddComponent<ScrollView>();
        scroll.wheelStep = RowSpace * 10f;
        var content = UiFactory.Group(viewport.Owner, "Achievements", 0, 0, 0, 0);
        // Stretches across the viewport's width and is as tall as all rows together: 10 records
        // give 960 in a viewport 464 high. An empty list gives height 0.
        content.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.UnitX, Vector2.Zero, new Vector2(0, RowSpace * records.Count));
        scroll.content = content;
        scroll.contentHeight = RowSpace * records.Count;
        // ToList builds the rows here, once and in record order; left lazy, each pass over Rows
        // would create them again.
        var rows = records.Select((r, i) => Row(content, r, i)).ToList();
        return new Parts(panel, close, count, rows);
    }

    private static AchievementRow Row(SceneObject content, AchievementRecord record, int index)
    {
        var back = UiFactory.Panel(content, "Achievement " + record.name, UiTheme.RowBack, 12f);
        // Index 2 spans 197 to 283, which leaves 10 between neighbours.
        back.Place(Vector2.Zero, Vector2.UnitX, new Vector2(6, RowSpace * index + 5), new Vector2(-6, RowSpace * (index + 1) - 5));
        back.raycastTarget = false;
        var row = back.Owner.AddComponent<AchievementRow>();
        row.back = back;
        row.mark = UiFactory.Panel(back.Owner, "Mark", UiTheme.ButtonDisabled, 28f).At(14, 15, 56, 56);
        row.mark.raycastTarget = false;
        row.markText = UiFactory.Label(row.mark.Owner, "Mark Text", "?", UiTheme.BodySize, UiTheme.PanelBack, TextAlign.Center);
        row.name = UiFactory.Label(back.Owner, "Name", record.name, 28f, UiTheme.TextDim).At(90, 4, 460, 40);
        UiFactory.Label(back.Owner, "Description", record.description, 22f, UiTheme.TextDim).At(90, 44, 460, 36);
        row.progress = UiFactory.Label(back.Owner, "Progress", "", 22f, UiTheme.TextDim, TextAlign.Right).At(540, 6, 290, 40);
        var reward = "+" + record.diamonds.ToString("N0", CultureInfo.CurrentCulture) + " diamonds";
        UiFactory.Label(back.Owner, "Reward", reward, 22f, UiTheme.Diamond, TextAlign.Right).At(540, 46, 290, 36);
        return row;
    }
}
