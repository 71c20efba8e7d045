namespace Ironbell;

/// <summary>
/// The generated catalogue prices: one progression for the whole list, a steady growth per item
/// and a jump at the end of every block of seven items. The prices follow the catalogue order.
/// </summary>
public static class CataloguePrices
{
    private const int BlockLength = 7;
    private static readonly BFloat PriceStepLift = 4.5;

    /// <summary>The base cost of each of the first count items.</summary>
    public static List<BFloat> Generate(int count)
    {
        var prices = new List<BFloat>(count);
        BFloat a = 10;
        BFloat c = 25.5;
        BFloat e = 1;
        BFloat g = 1;
        BFloat l = 1;
        var h = 1;
        var i = 0;
        for (var item = 0; item < count; item++)
        {
            prices.Add(e * a);
            c = c * (double)2.3f;
            e = e * c;
            i++;
            if (i == BlockLength)
            {
                if (g < 100)
                {
                    g = 25;
                }
                h++;
                var sum = l + 1;
                l = sum * sum;
                g = g * l;
                a = a * BFloat.Pow(PriceStepLift, h);
                i = 0;
            }
            a = g * a;
        }
        return prices;
    }
}
