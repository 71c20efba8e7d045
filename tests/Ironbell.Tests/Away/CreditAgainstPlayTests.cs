using Ironbell.Tests.Save;

namespace Ironbell.Tests.Away;

/// <summary>
/// The credit for time away is reckoned from the shop's rates; here it is held against what the
/// same saved shop really earns when it plays that long with nobody at the controls. The states
/// of the table play side by side, each scene on a flow of its own.
/// </summary>
public class CreditAgainstPlayTests(ITestOutputHelper output)
{
    private const double Tolerance = 0.10;
    private static readonly string[] States = { ShopStates.Early, ShopStates.Mid, ShopStates.Late };
    private static readonly int[] Spans = { 600, 3600 };

    private sealed record Row(string State, int Seconds, BFloat Credit, BFloat Played)
    {
        public double Ratio => (Credit / Played).GetDouble();

        public override string ToString() =>
            $"{State,-5} {Seconds,5} s  credit {Credit,-14} play {Played,-14} credit/play {Ratio:F3}";
    }

    [Fact]
    public async Task For_each_state_the_credit_for_ten_minutes_and_an_hour_is_within_a_tenth_of_what_idle_play_earns()
    {
        var rows = (await Task.WhenAll(States.Select(state => Task.Run(() => Measure(state))))).SelectMany(r => r).ToList();

        foreach (var row in rows)
        {
            output.WriteLine(row.ToString());
        }
        Assert.All(rows, row => Assert.True(Math.Abs(row.Ratio - 1) <= Tolerance, row.ToString()));
        Assert.Equal(States.Length * Spans.Length, rows.Count);
    }

    private static List<Row> Measure(string state)
    {
        var shop = SavedGame.Start(ShopStates.Saved(state));
        // Nothing draws it: the same game, frame for frame, without the work only a picture needs.
        shop.Scene.Drawn = false;
        var rates = ShopRates.Of(shop.Manager, shop.Shop.Income);
        Assert.Equal(0, shop.Data.Money_Overtime);
        var rows = new List<Row>();
        var played = 0.0;
        foreach (var span in Spans)
        {
            // The first frame, which loaded the save, is the first of the span.
            shop.Run(span - played - (played == 0 ? Game.Frame : 0), Game.Frame);
            played = span;
            rows.Add(new Row(state, span, rates.Credit(span).Gold, shop.Data.Money_Overtime));
        }
        return rows;
    }
}
