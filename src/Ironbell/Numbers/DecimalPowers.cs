using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ironbell;

/// <summary>
/// Powers of ten exactly as <see cref="Math.Pow"/> gives them, and the digit thresholds of whole numbers
/// written with at most 15 significant digits, so that amounts normalise without formatting text.
/// </summary>
internal static class DecimalPowers
{
    private const int LowestTabled = -400;
    private const int HighestTabled = 400;
    private const int SignificantDigits = 15;

    // Filled from Math.Pow itself: Math.Pow(10, 23) is not the literal 1e23, and results must not depend on which one we use.
    private static readonly double[] Table = BuildTable();

    // MoreDigitsFrom[d] is the smallest double whose whole part is written with more than d digits.
    private static readonly double[] MoreDigitsFrom = BuildDigitThresholds();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(int exponent)
    {
        uint index = (uint)(exponent - LowestTabled);
        return index < (uint)Table.Length ? Table[index] : Math.Pow(10, exponent);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(double exponent)
    {
        int whole = (int)exponent;
        return whole == exponent ? Of(whole) : Math.Pow(10, exponent);
    }

    /// <summary>Digits of the whole part of a finite magnitude of at least 1, as the 15-digit text writes it.</summary>
    public static int DigitCount(double magnitude)
    {
        int binaryExponent = (int)((BitConverter.DoubleToInt64Bits(magnitude) >> 52) & 0x7FF) - 1023;
        // 1233 / 4096 is just below log10(2), so this never overshoots; the loop corrects the rest.
        int digits = ((binaryExponent * 1233) >> 12) + 1;
        while (magnitude >= MoreDigitsFrom[digits])
        {
            digits++;
        }
        return digits;
    }

    private static double[] BuildTable()
    {
        var table = new double[HighestTabled - LowestTabled + 1];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = Math.Pow(10, i + LowestTabled);
        }
        return table;
    }

    private static double[] BuildDigitThresholds()
    {
        var thresholds = new double[310];
        thresholds[0] = 1;
        for (int digits = 1; digits < thresholds.Length; digits++)
        {
            BigInteger start = BigInteger.Pow(10, digits);
            if (digits > SignificantDigits)
            {
                // Just below 10^digits the 15 significant digits round up into one digit more.
                start -= 5 * BigInteger.Pow(10, digits - SignificantDigits - 1);
            }
            thresholds[digits] = SmallestDoubleNotBelow(start);
        }
        return thresholds;
    }

    private static double SmallestDoubleNotBelow(BigInteger value)
    {
        double candidate = (double)value;
        while (!IsAtLeast(candidate, value))
        {
            candidate = Math.BitIncrement(candidate);
        }
        while (IsAtLeast(Math.BitDecrement(candidate), value))
        {
            candidate = Math.BitDecrement(candidate);
        }
        return candidate;
    }

    private static bool IsAtLeast(double candidate, BigInteger value) =>
        double.IsPositiveInfinity(candidate) || new BigInteger(candidate) >= value;
}
