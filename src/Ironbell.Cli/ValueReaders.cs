using System.Globalization;

namespace Ironbell.Cli;

/// <summary>Readers of the values options take, and the words for what each accepts.</summary>
public static class ValueReaders
{
    /// <summary>A finite number from min to max, in the invariant culture (1.5, 1e3).</summary>
    public static ValueReader<double> Number(double min, double max) => (string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    public static ValueReader<int> Whole(int min, int max) => (string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    public static string NumberRange(double min, double max) => $"a number from {Show(min)} to {Show(max)}";

    /// <summary>The range as the help shows it after an option's description.</summary>
    public static string RangeNote(double min, double max) => $"From {Show(min)} to {Show(max)}.";

    public static string WholeRange(int min, int max) =>
        min == int.MinValue && max == int.MaxValue ? "a whole number" : $"a whole number from {Show(min)} to {Show(max)}";

    private static string Show(double value) => value.ToString("#,0.######", CultureInfo.InvariantCulture);
}
