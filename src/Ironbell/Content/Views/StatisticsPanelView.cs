using Ironbell.Platform;

namespace Ironbell;

/// <summary>The statistics panel: a caption and a value for each line, in two columns, and a close button.</summary>
public static class StatisticsPanelView
{
    private const float Width = 900f;
    private const float Margin = 24f;
    private const float ColumnGap = 20f;
    private const float ColumnWidth = (Width - 2f * Margin - ColumnGap) / 2f;
    private const float Top = 88f;
    private const float CaptionWidth = 226f;
    private const float LineHeight = 52f;

    /// <summary>The panel, its close button and the value label of each line, in the lines' order.</summary>
    public sealed record Parts(SceneObject Panel, Button Close, IReadOnlyList<TextLabel> Values);

    public static Parts Build(SceneObject layer, IReadOnlyList<StatLine> lines)
    {
        var rowsPerColumn = Enumerable.Range(0, 2).Max(c => lines.Count(l => l.Column == c));
        var height = Top + rowsPerColumn * LineHeight + 28f;
        var (panel, close) = PanelUi.CentrePanel(layer, "Statistics Panel", "Statistics", "StatisticsClose", Width, height);
        var values = new List<TextLabel>();
        var used = new int[2];
        foreach (var line in lines)
        {
            var x = Margin + line.Column * (ColumnWidth + ColumnGap);
            var y = Top + used[line.Column]++ * LineHeight;
            UiFactory.Panel(panel, line.Caption + " Back", UiTheme.RowBack, 10f).At(x, y, ColumnWidth, LineHeight - 8f).raycastTarget = false;
            UiFactory.Label(panel, line.Caption + " Caption", line.Caption, 22f, UiTheme.TextDim).At(x + 12f, y, CaptionWidth, LineHeight - 8f);
            values.Add(UiFactory.Label(panel, line.Caption, "", 22f, UiTheme.Text, TextAlign.Right).At(x + 12f + CaptionWidth, y, ColumnWidth - 24f - CaptionWidth, LineHeight - 8f));
        }
        return new Parts(panel, close, values);
    }
}
