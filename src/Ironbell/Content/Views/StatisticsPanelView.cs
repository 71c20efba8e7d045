using Ironbell.Platform;

namespace Ironbell;

/// <summary>The statistics panel: a caption and a value for each line, in two columns, and a close button.</summary>
public static class StatisticsPanelView
{
    private const float Width = 1180f;
    private const float Margin = 28f;
    private const float ColumnGap = 48f;
    private const float ColumnWidth = (Width - 2f * Margin - ColumnGap) / 2f;
    private const float Top = 96f;
    private const float LineHeight = 54f;

    /// <summary>The panel, its close button and the value label of each line, in the lines' order.</summary>
    public sealed record Parts(SceneObject Panel, Button Close, IReadOnlyList<TextLabel> Values);

    public static Parts Build(SceneObject canvas, IReadOnlyList<StatLine> lines)
    {
        var rowsPerColumn = Enumerable.Range(0, 2).Max(c => lines.Count(l => l.Column == c));
        var height = Top + rowsPerColumn * LineHeight + 28f;
        var panel = UiFactory.Panel(canvas, "Statistics Panel", UiTheme.PanelBack).Anchored(0.5f, 0.5f, -Width / 2f, -height / 2f, Width, height).Owner;
        UiFactory.Label(panel, "Title", "Statistics", UiTheme.TitleSize, UiTheme.Gold).At(28, 14, 600, 60);
        var close = UiFactory.Button(panel, "StatisticsClose", "Close", UiTheme.ButtonBrown).At(Width - 148, 18, 120, 56);
        var values = new List<TextLabel>();
        var used = new int[2];
        foreach (var line in lines)
        {
            var x = Margin + line.Column * (ColumnWidth + ColumnGap);
            var y = Top + used[line.Column]++ * LineHeight;
            UiFactory.Panel(panel, line.Caption + " Back", UiTheme.RowBack, 10f).At(x, y, ColumnWidth, LineHeight - 8f).raycastTarget = false;
            UiFactory.Label(panel, line.Caption + " Caption", line.Caption, UiTheme.SmallSize, UiTheme.TextDim).At(x + 16f, y, 300f, LineHeight - 8f);
            values.Add(UiFactory.Label(panel, line.Caption, "", UiTheme.SmallSize, UiTheme.Text, TextAlign.Right).At(x + 300f, y, ColumnWidth - 316f, LineHeight - 8f));
        }
        panel.SetActive(false);
        return new Parts(panel, close, values);
    }
}
