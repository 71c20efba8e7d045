using System.Globalization;

namespace Ironbell.Sim;

/// <summary>The shop at one moment of a run, as the series and the plot show it.</summary>
public readonly record struct SeriesPoint(
    double Seconds, BFloat Gold, BFloat Earned, BFloat Income, BFloat Fame, int Revealed, int HighestLevel, int Served, int Rebirths)
{
    public const string CsvHeader = "time_s,gold,gold_earned_run,income,fame,items_revealed,highest_item_level,customers_served,rebirths";

    public static SeriesPoint Of(ShopScene shop, double seconds, int rebirths)
    {
        var revealed = 0;
        var highest = 0;
        foreach (var row in shop.Shop.itemObjs)
        {
            revealed += row.IsAllow ? 1 : 0;
            highest = Math.Max(highest, row.item.level);
        }
        var data = shop.Data;
        return new SeriesPoint(seconds, data.PlayerMoney, data.MoneyGlobal, shop.Shop.Income, data.Reputation, revealed, highest, shop.Manager.ServedCount, rebirths);
    }

    public string ToCsv() => string.Join(',',
        Seconds.ToString("0.###", CultureInfo.InvariantCulture), Text(Gold), Text(Earned), Text(Income), Text(Fame),
        Revealed.ToString(CultureInfo.InvariantCulture), HighestLevel.ToString(CultureInfo.InvariantCulture),
        Served.ToString(CultureInfo.InvariantCulture), Rebirths.ToString(CultureInfo.InvariantCulture));

    /// <summary>The decimal logarithm of a positive amount, of any size; NaN for zero or less.</summary>
    public static double Log10(BFloat value) => value._num > 0 ? Math.Log10(value._num) + value._scale : double.NaN;

    // Mantissa and power of ten as one number, so amounts past a double's range keep their value.
    private static string Text(BFloat value) => value._num == 0
        ? "0"
        : string.Create(CultureInfo.InvariantCulture, $"{value._num:R}e{value._scale:R}");
}
