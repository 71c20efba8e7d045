using ScottPlot;

namespace Ironbell.Sim;

/// <summary>
/// The curves of one run or the median of several, against minutes of play: gold and income on
/// a log scale at the left, fame and the items revealed (as steps) at the right, a dashed line at
/// each rebirth; with several runs, a band from the 10th to the 90th percentile around each median.
/// </summary>
public static class CurvePlot
{
    public const int Width = 1600;
    public const int Height = 900;

    public static void Save(string file, string title, IReadOnlyList<IReadOnlyList<SeriesPoint>> runs, IReadOnlyList<double> rebirthSeconds)
    {
        var plot = new Plot();
        var minutes = Minutes(runs);
        Curve(plot, "gold", minutes, runs, p => SeriesPoint.Log10(p.Gold), Colors.DarkGoldenRod, plot.Axes.Left, steps: false);
        Curve(plot, "income per sale", minutes, runs, p => SeriesPoint.Log10(p.Income), Colors.SteelBlue, plot.Axes.Left, steps: false);
        Curve(plot, "fame", minutes, runs, p => p.Fame.GetDouble(), Colors.Purple, plot.Axes.Right, steps: false);
        Curve(plot, "items revealed", minutes, runs, p => p.Revealed, Colors.ForestGreen, plot.Axes.Right, steps: true);
        foreach (var second in rebirthSeconds)
        {
            var line = plot.Add.VerticalLine(second / 60, 1, Colors.FireBrick);
            line.LinePattern = LinePattern.Dashed;
        }
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true, LabelFormatter = y => $"1e{y:0}" };
        plot.Axes.Left.Label.Text = "gold, income (log scale)";
        plot.Axes.Right.Label.Text = "fame, items revealed";
        plot.Axes.Bottom.Label.Text = "minutes played";
        plot.Title(title);
        plot.Legend.FontSize = 16;
        plot.Axes.Title.Label.FontSize = 22;
        foreach (var axis in new IAxis[] { plot.Axes.Left, plot.Axes.Right, plot.Axes.Bottom })
        {
            axis.Label.FontSize = 18;
            axis.TickLabelStyle.FontSize = 15;
        }
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, Width, Height);
    }

    private static double[] Minutes(IReadOnlyList<IReadOnlyList<SeriesPoint>> runs) =>
        runs.OrderBy(r => r.Count).First().Select(p => p.Seconds / 60).ToArray();

    // One run is drawn as it is; several as their median with the band of the middle 80%.
    private static void Curve(Plot plot, string name, double[] minutes, IReadOnlyList<IReadOnlyList<SeriesPoint>> runs,
        Func<SeriesPoint, double> value, Color color, IYAxis axis, bool steps)
    {
        var median = new double[minutes.Length];
        var low = new double[minutes.Length];
        var high = new double[minutes.Length];
        for (var i = 0; i < minutes.Length; i++)
        {
            var at = runs.Select(r => value(r[i])).Where(double.IsFinite).Order().ToArray();
            median[i] = Percentile(at, 0.5);
            low[i] = Percentile(at, 0.1);
            high[i] = Percentile(at, 0.9);
        }
        if (runs.Count > 1)
        {
            var band = plot.Add.FillY(minutes, low, high);
            band.FillColor = color.WithAlpha(0.2);
            band.LineWidth = 0;
            band.Axes.YAxis = axis;
        }
        var line = plot.Add.Scatter(minutes, median, color);
        line.LegendText = runs.Count > 1 ? name + " (median, 10th-90th percentile)" : name;
        line.MarkerSize = 0;
        line.LineWidth = 2.5f;
        line.Axes.YAxis = axis;
        if (steps)
        {
            line.ConnectStyle = ConnectStyle.StepHorizontal;
        }
    }

    /// <summary>The p-quantile of sorted values, linearly between neighbours; NaN for none.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0)
        {
            return double.NaN;
        }
        var at = p * (sorted.Length - 1);
        var below = (int)Math.Floor(at);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }
}
