using Ironbell.Tests.Save;

namespace Ironbell.Tests.Away;

/// <summary>
/// The credit for time away is reckoned from the shop's rates; here it is held against what the
/// same saved shop really earns when it plays that long with nobody at the controls.
/// </summary>
public class CreditAgainstPlayTests(ITestOutputHelper output)
{
    private const double Tolerance = 0.10;

    public static TheoryData<string> States => new() { ShopStates.Early, ShopStates.Mid, ShopStates.Late };

    [Theory]
    [MemberData(nameof(States))]
    public void The_credit_for_ten_minutes_and_for_an_hour_is_within_a_tenth_of_what_idle_play_earns(string state)
    {
        var shop = SavedGame.Start(ShopStates.Saved(state));
        var rates = ShopRates.Of(shop.Manager, shop.Shop.Income);
        Assert.Equal(0, shop.Data.Money_Overtime);

        shop.Run(600 - Game.Frame, Game.Frame);
        var earned600 = shop.Data.Money_Overtime;
        shop.Run(3000, Game.Frame);
        var earned3600 = shop.Data.Money_Overtime;

        AssertWithinTolerance(state, 600, rates.Credit(600).Gold, earned600);
        AssertWithinTolerance(state, 3600, rates.Credit(3600).Gold, earned3600);
    }

    private void AssertWithinTolerance(string state, int seconds, BFloat credit, BFloat earned)
    {
        var ratio = (credit / earned).GetDouble();
        output.WriteLine($"{state,-5} {seconds,5} s  credit {credit,-14} play {earned,-14} credit/play {ratio:F3}");
        Assert.True(Math.Abs(ratio - 1) <= Tolerance, $"{state}, {seconds} s: credit {credit}, play {earned}, ratio {ratio:F3}");
    }
}
