/*
 * Checks the percentile and log-axis arithmetic of the plot with small numbers, then draws a full
 * picture from made-up series and reads the file back. The picture goes to a temporary folder,
 * which Dispose removes after each test.
 */
using Ironbell.Sim;
using Ironbell.Tests.Desktop;

namespace Ironbell.Tests.Sim;

/// <summary>The plot's arithmetic, and a plot drawn from series a balance run really makes.</summary>
public sealed class CurvePlotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ironbell-plot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The position is p * (n - 1), with a straight line between neighbours. For ten values and p =
    /// 0.9 it is 8.1, a tenth of the way from 80 to 90, so 81. A single value is its own
    /// percentile, and p = 0 and p = 1 give the ends.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 0.1, 7)]
    [InlineData(new double[] { 1, 2, 3 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2.5)]
    [InlineData(new double[] { 0, 10 }, 0.1, 1)]
    [InlineData(new double[] { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90 }, 0.9, 81)]
    [InlineData(new double[] { 5, 6 }, 1, 6)]
    [InlineData(new double[] { 5, 6 }, 0, 5)]
    public void A_percentile_lies_between_its_two_neighbours(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, CurvePlot.Percentile(sorted, p), 9);

    [Fact]
    public void The_percentile_of_nothing_is_not_a_number() =>
        Assert.True(double.IsNaN(CurvePlot.Percentile([], 0.5)));

    /// <summary>
    /// Zero, negative amounts and 1 all give 0, as a logarithm does not exist for the first two.
    /// The last case is 400 + log10(2.5) = 400.39794, taken from mantissa and scale because 10^400
    /// is no double.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.5, 0, 0)]
    [InlineData(-3, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 10, 10)]
    [InlineData(2.5, 400, 400.39794)]
    public void An_amount_under_one_lies_on_the_floor_of_the_log_axis(double mantissa, int scale, double expected) =>
        Assert.Equal(expected, CurvePlot.LogOrFloor(new BFloat(mantissa, scale)), 5);

    // The return-on-gold player's late game: gold spent to nothing at most samples, a rebirth
    // every half minute, amounts past a double's range; the picture is still drawn at its size.
    [Fact]
    public void Many_seeds_with_spent_gold_and_a_rebirth_every_half_minute_make_a_1600_by_900_picture()
    {
        var png = Path.Combine(folder, "late.png");
        // Ten series of 240 samples, 30 s apart. Gold is above zero in one sample of three,
        // shifted by the seed, so the series are not empty at the same moments. Scales of 400 + i
        // run up to 640, far past a double.
        var runs = Enumerable.Range(0, 10).Select(seed => (IReadOnlyList<SeriesPoint>)Enumerable.Range(1, 240)
            .Select(i => new SeriesPoint(i * 30, i % 3 == seed % 3 ? new BFloat(3, i) : 0, new BFloat(1, i), new BFloat(2, 400 + i),
                i < 40 ? 0 : new BFloat(1, i / 10), 1 + Math.Min(i / 20, 9) - (i % 2), 5, i * 4, i / 2))
            .ToList()).ToList();
        // From 35 s to 7000 s, inside the 7200 s the series cover.
        var rebirths = Enumerable.Range(1, 200).Select(k => k * 35.0).ToList();

        CurvePlot.Save(png, "late game", runs, rebirths);

        var picture = PngImage.Read(png);
        Assert.Equal((CurvePlot.Width, CurvePlot.Height), (picture.Width, picture.Height));
        // A blank picture would also have the right size, so it must hold a fair number of
        // different colours.
        Assert.True(picture.DistinctColours(50) > 10);
    }
}
