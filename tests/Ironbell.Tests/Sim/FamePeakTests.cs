using Ironbell.Sim;

namespace Ironbell.Tests.Sim;

/// <summary>
/// The roi player's peak test on a run whose sales come every few seconds: the first at 34 s,
/// then one every 6 s, the fame a rebirth would give growing as the square root of the sales.
/// Its fame per minute is best at the fifth sale, 58 s in.
/// </summary>
public class FamePeakTests
{
    private const double FirstSale = 34;
    private const double SaleSeconds = 6;
    private const double BestSecond = 58;

    [Fact]
    public void The_wait_for_the_second_sale_is_no_peak()
    {
        // Fame per minute is 3% down one second after the first sale and 15% down just before the second.
        Assert.Null(FirstPast(new FamePeak(), 2 * SaleSeconds, until: FirstSale + SaleSeconds - 1));
    }

    [Theory]
    [InlineData(2 * SaleSeconds, BestSecond + 2 * SaleSeconds, BestSecond + 3 * SaleSeconds)]
    // Where the shop could sell ten a second, a second with no sale is a real fall.
    [InlineData(0.2, FirstSale + 1, FirstSale + 1)]
    [InlineData(60, BestSecond + 60, BestSecond + 60 + SaleSeconds)]
    public void The_peak_is_past_once_the_rate_stayed_below_its_best_for_the_longest_wait_for_a_sale(double saleWait, double from, double to)
    {
        Assert.InRange(FirstPast(new FamePeak(), saleWait, until: 600) ?? double.NaN, from, to);
    }

    [Fact]
    public void A_new_run_is_not_held_to_the_last_runs_best()
    {
        var peak = new FamePeak();
        Assert.False(peak.IsPast(100, 1, 2 * SaleSeconds));

        peak.Forget();

        Assert.Null(FirstPast(peak, 2 * SaleSeconds, until: BestSecond));
    }

    private static double FameAt(double second) => 10 * Math.Sqrt(1 + Math.Floor((second - FirstSale) / SaleSeconds));

    // The player's once-a-second looks from the run's first sale on.
    private static double? FirstPast(FamePeak peak, double saleWait, double until)
    {
        for (var second = FirstSale; second <= until; second++)
        {
            if (peak.IsPast(FameAt(second), second, saleWait))
            {
                return second;
            }
        }
        return null;
    }
}
