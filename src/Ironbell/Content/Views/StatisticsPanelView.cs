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
    private const float Padding = 12f;
    private const float Gap = 16f;
    private const float LineHeight = 52f;

    private const float TextSize = StatisticsPanel.TextSize;

    /// <summary>The panel, its close button and the value label of each line with the width it has, in the lines' order.</summary>
    public sealed record Parts(SceneObject Panel, Button Close, IReadOnlyList<(TextLabel Label, float Width)> Values);

    public static Parts Build(SceneObject layer, IReadOnlyList<StatLine> lines)
    {
        var rowsPerColumn = Enumerable.Range(0, 2).Max(c => lines.Count(l => l.Column == c));
        var height = Top + rowsPerColumn * LineHeight + 28f;
        var (panel, close) = PanelUi.CentrePanel(layer, "Statistics Panel", "Statistics", "StatisticsClose", Width, height);
        var values = new List<(TextLabel, float)>();
        var used = new int[2];
        foreach (var line in lines)
        {
            var x = Margin + line.Column * (ColumnWidth + ColumnGap);
            var y = Top + used[line.Column]++ * LineHeight;
            // The caption takes what it needs, the value the rest of the line.
            var captionWidth = TextWidth.Estimate(line.Caption, TextSize);
            var valueWidth = ColumnWidth - 2f * Padding - captionWidth - Gap;
            UiFactory.Panel(panel, line.Caption + " Back", UiTheme.RowBack, 10f).At(x, y, ColumnWidth, LineHeight - 8f).raycastTarget = false;
            UiFactory.Label(panel, line.Caption + " Caption", line.Caption, TextSize, UiTheme.TextDim).At(x + Padding, y, captionWidth, LineHeight - 8f);
            var value = UiFactory.Label(panel, line.Caption, "", TextSize, UiTheme.Text, TextAlign.Right)
                .At(x + Padding + captionWidth + Gap, y, valueWidth, LineHeight - 8f);
            values.Add((value, valueWidth));
        }
        return new Parts(panel, close, values);
    }
}
