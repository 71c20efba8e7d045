using ScottPlot;

namespace Ironbell.Sim;

/// <summary>
/// The curves of one run or the median of several, against minutes of play, in three panels over
/// one time axis: gold and income per sale on a log scale, fame on a log scale of its own, and the
/// items revealed as steps; a thin light line at each rebirth across all three. With several runs,
/// a band from the 10th to the 90th percentile around each median.
/// </summary>
public static class CurvePlot
{
    public const int Width = 1600;
    public const int Height = 900;

    // Amounts under 1 (a shop that has just spent its gold, fame before the first rebirth) sit on
    // the floor of a log axis instead of leaving a hole in the line and in the median.
    private const double LogFloor = 0;
    private const float Left = 125;
    private const float Right = 40;

    // The title above the first panel, the time axis under the last; every panel lines up at the sides.
    private static readonly Panel AmountsPanel = new(420, 55, 12);
    private static readonly Panel FamePanel = new(230, 12, 12);
    private static readonly Panel ItemsPanel = new(250, 12, 65);

    private static readonly Color RebirthColor = Colors.FireBrick.WithAlpha(0.3);

    public static void Save(string file, string title, IReadOnlyList<IReadOnlyList<SeriesPoint>> runs, IReadOnlyList<double> rebirthSeconds)
    {
        var minutes = Minutes(runs);
        var several = runs.Count > 1;
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        var (amounts, fame, items) = (multiplot.GetPlot(0), multiplot.GetPlot(1), multiplot.GetPlot(2));

        var gold = Band.Of(runs, p => LogOrFloor(p.Gold));
        var earned = Band.Of(runs, p => LogOrFloor(p.Earned));
        var income = Band.Of(runs, p => LogOrFloor(p.Income));
        // Earned is drawn first: where the run has spent nothing yet, gold lies on it.
        Curve(amounts, "gold earned this run", minutes, earned, Colors.OrangeRed, several).LinePattern = LinePattern.Dashed;
        Curve(amounts, "gold", minutes, gold, Colors.DarkGoldenRod, several);
        Curve(amounts, "income per sale", minutes, income, Colors.SteelBlue, several);
        LogAxis(amounts, AmountsPanel, "gold, income", gold, earned, income);

        var fameBand = Band.Of(runs, p => LogOrFloor(p.Fame));
        Curve(fame, "fame", minutes, fameBand, Colors.Purple, several);
        LogAxis(fame, FamePanel, "fame", fameBand);

        var revealed = Band.Of(runs, p => p.Revealed);
        var most = Band.Of(runs.Select(MostRevealed).ToList(), p => p.Revealed);
        Curve(items, "items revealed in this run", minutes, revealed, Colors.ForestGreen, several).ConnectStyle = ConnectStyle.StepHorizontal;
        var ever = Curve(items, "most ever revealed", minutes, most, Colors.DarkSlateGray, several);
        ever.ConnectStyle = ConnectStyle.StepHorizontal;
        ever.LinePattern = LinePattern.Dashed;
        CountAxis(items, ItemsPanel, "items revealed", revealed, most);

        foreach (var plot in multiplot.GetPlots())
        {
            RebirthMarks(plot, rebirthSeconds);
            TimeAxis(plot, minutes);
        }
        RebirthLegend(amounts, rebirthSeconds.Count, several);
        amounts.Title(title);
        amounts.Axes.Title.Label.FontSize = 22;
        items.Axes.Bottom.Label.Text = "minutes played";
        items.Axes.Bottom.TickLabelStyle.IsVisible = true;

        var rows = new ScottPlot.MultiplotLayouts.DraggableRows { ExpandingPlotIndex = 0 };
        rows.SetHeights([AmountsPanel.Height, FamePanel.Height, ItemsPanel.Height]);
        multiplot.Layout = rows;
        multiplot.SavePng(file, Width, Height);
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

    /// <summary>The decimal logarithm of an amount, or the floor of the log axes for an amount under 1.</summary>
    public static double LogOrFloor(BFloat amount)
    {
        var log = SeriesPoint.Log10(amount);
        return double.IsNaN(log) || log < LogFloor ? LogFloor : log;
    }

    // A rebirth hides the items again; the reveals a player has seen stay seen.
    private static IReadOnlyList<SeriesPoint> MostRevealed(IReadOnlyList<SeriesPoint> run)
    {
        var most = 0;
        return run.Select(p => p with { Revealed = most = Math.Max(most, p.Revealed) }).ToList();
    }

    private static double[] Minutes(IReadOnlyList<IReadOnlyList<SeriesPoint>> runs) =>
        runs.OrderBy(r => r.Count).First().Select(p => p.Seconds / 60).ToArray();

    // One run is drawn as it is; several as their median with the band of the middle 80%.
    private static ScottPlot.Plottables.Scatter Curve(Plot plot, string name, double[] minutes, Band band, Color color, bool several)
    {
        if (several)
        {
            var fill = plot.Add.FillY(minutes, band.Low, band.High);
            fill.FillColor = color.WithAlpha(0.2);
            fill.LineWidth = 0;
        }
        var line = plot.Add.Scatter(minutes, band.Median, color);
        line.LegendText = name;
        line.MarkerSize = 0;
        line.LineWidth = 2.5f;
        return line;
    }

    // A tick at each power of ten the automatic spacing picks, written as 1e10; the range fits
    // the curves and their bands, with room above them for the legend.
    private static void LogAxis(Plot plot, Panel panel, string what, params Band[] bands)
    {
        var (low, high) = Range(bands);
        var bottom = Math.Floor(low);
        var top = Math.Max(Math.Ceiling(high), bottom + 1);
        panel.Place(plot, bottom, top);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = y => $"1e{y:0}",
        };
        YLabel(plot, what + " (log)");
    }

    private static void CountAxis(Plot plot, Panel panel, string what, params Band[] bands)
    {
        var (_, high) = Range(bands);
        panel.Place(plot, 0, Math.Ceiling(high) + 0.5);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        YLabel(plot, what);
    }

    private static (double Low, double High) Range(Band[] bands)
    {
        var values = bands.SelectMany(b => b.Low.Concat(b.High).Concat(b.Median)).Where(double.IsFinite).ToArray();
        return values.Length == 0 ? (LogFloor, LogFloor) : (values.Min(), values.Max());
    }

    private static void YLabel(Plot plot, string text)
    {
        plot.Axes.Left.Label.Text = text;
        plot.Axes.Left.Label.FontSize = 18;
        plot.Axes.Left.TickLabelStyle.FontSize = 15;
        plot.Legend.FontSize = 16;
        plot.ShowLegend(Alignment.UpperLeft, Orientation.Horizontal);
    }

    // The panels share minutes: the same limits, ticks and grid in each, labelled under the last.
    private static void TimeAxis(Plot plot, double[] minutes)
    {
        plot.Axes.SetLimitsX(0, minutes.Length == 0 ? 1 : minutes[^1]);
        plot.Axes.Bottom.TickLabelStyle.IsVisible = false;
        plot.Axes.Bottom.TickLabelStyle.FontSize = 15;
        plot.Axes.Bottom.Label.FontSize = 18;
    }

    // Thin and light, so that a rebirth every half minute shades the stretch instead of hiding it.
    private static void RebirthMarks(Plot plot, IReadOnlyList<double> rebirthSeconds)
    {
        foreach (var second in rebirthSeconds)
        {
            var line = plot.Add.VerticalLine(second / 60, 1, RebirthColor);
            line.ExcludeFromLegend = true;
        }
    }

    private static void RebirthLegend(Plot plot, int count, bool several)
    {
        plot.Legend.ManualItems.Add(new LegendItem
        {
            LabelText = several ? $"rebirth, median time of each ({count})" : $"rebirth ({count})",
            LineColor = RebirthColor.WithAlpha(0.8),
            LineWidth = 2,
        });
    }

    /// <summary>A curve's median and its 10th and 90th percentile at each point of the shortest run.</summary>
    private sealed record Band(double[] Median, double[] Low, double[] High)
    {
        public static Band Of(IReadOnlyList<IReadOnlyList<SeriesPoint>> runs, Func<SeriesPoint, double> value)
        {
            var length = runs.Min(r => r.Count);
            var band = new Band(new double[length], new double[length], new double[length]);
            for (var i = 0; i < length; i++)
            {
                var at = runs.Select(r => value(r[i])).Order().ToArray();
                band.Median[i] = Percentile(at, 0.5);
                band.Low[i] = Percentile(at, 0.1);
                band.High[i] = Percentile(at, 0.9);
            }
            return band;
        }
    }

    /// <summary>A panel's height in the figure and its margins above and below the data.</summary>
    private sealed record Panel(float Height, float Top, float Bottom)
    {
        // The legend's row, in pixels, kept clear above the curves.
        private const float LegendRoom = 50;

        public void Place(Plot plot, double low, double high)
        {
            var data = Height - Top - Bottom;
            plot.Layout.Fixed(new PixelPadding(Left, Right, Bottom, Top));
            plot.Axes.SetLimitsY(low, high + (high - low) * LegendRoom / (data - LegendRoom));
        }
    }
}
