using System.Globalization;

namespace Ironbell.Tests.Numbers;

/// <summary>
/// The big number done the slow, literal way: normalisation reads the text of the integer part, as the game's
/// rules describe it. BFloat must give bit-identical fields without ever building that text.
/// </summary>
internal struct TextReferenceBFloat
{
    public double Num;
    public double Scale;

    public TextReferenceBFloat(double num, double scale)
    {
        Num = num;
        Scale = scale;
    }

    public static TextReferenceBFloat Construct(double num, int scale)
    {
        var value = new TextReferenceBFloat(num, scale);
        value.CutNumber();
        return value;
    }

    public static TextReferenceBFloat Add(TextReferenceBFloat left, TextReferenceBFloat right)
    {
        Align(ref left, ref right);
        return Normalized(left.Num + right.Num, left.Scale);
    }

    public static TextReferenceBFloat Subtract(TextReferenceBFloat left, TextReferenceBFloat right)
    {
        Align(ref left, ref right);
        return Normalized(left.Num - right.Num, left.Scale);
    }

    public static TextReferenceBFloat Multiply(TextReferenceBFloat left, TextReferenceBFloat right) =>
        Normalized(left.Num * right.Num, left.Scale + right.Scale);

    public static TextReferenceBFloat Divide(TextReferenceBFloat left, TextReferenceBFloat right)
    {
        if (left.Scale < right.Scale)
        {
            left.ChangeScale(right.Scale);
        }
        return Normalized(left.Num / right.Num, left.Scale - right.Scale);
    }

    public static (bool Greater, bool Less, bool Equal) Compare(TextReferenceBFloat left, TextReferenceBFloat right)
    {
        Align(ref left, ref right);
        return (left.Num > right.Num, left.Num < right.Num, left.Num == right.Num);
    }

    public static TextReferenceBFloat Pow(TextReferenceBFloat x, double y)
    {
        double s = x.Scale * y;
        double n = Math.Pow(x.Num, y);
        int i = (int)s;
        return s > i ? Normalized(n * Math.Pow(10, s - i), i) : Normalized(n, s);
    }

    /// <summary>
    /// The integer part written with the pattern "0" by a platform that writes doubles with at most 15
    /// significant digits and zeros beyond. The text is built from the 15-digit scientific form ("E14",
    /// correctly rounded) rather than from ToString("0"), so the 15-digit rule is spelled out here instead
    /// of resting on how a runtime treats custom patterns; and .NET writes a negative zero as "-0" where
    /// the rule wants "0" (truncating -0.5 gives -0).
    /// </summary>
    public static string GetIntPart(double num)
    {
        double whole = Math.Truncate(num);
        if (whole == 0)
        {
            return "0";
        }
        if (!double.IsFinite(whole))
        {
            return whole.ToString(CultureInfo.InvariantCulture);
        }
        string scientific = Math.Abs(whole).ToString("E14", CultureInfo.InvariantCulture);
        string digits = scientific[0] + scientific.Substring(2, 14);
        int exponent = int.Parse(scientific[17..], CultureInfo.InvariantCulture);
        string text = exponent >= 14 ? digits + new string('0', exponent - 14) : digits[..(exponent + 1)];
        return whole < 0 ? "-" + text : text;
    }

    private static TextReferenceBFloat Normalized(double num, double scale)
    {
        var value = new TextReferenceBFloat(num, scale);
        value.CutNumber();
        return value;
    }

    private static void Align(ref TextReferenceBFloat left, ref TextReferenceBFloat right)
    {
        if (left.Scale > right.Scale)
        {
            right.ChangeScale(left.Scale);
        }
        else if (left.Scale < right.Scale)
        {
            left.ChangeScale(right.Scale);
        }
    }

    private void CutNumber()
    {
        string t = GetIntPart(Num);
        if (t == "0" && Scale > 0)
        {
            if (Num == 0)
            {
                return;
            }
            while (GetIntPart(Num) == "0")
            {
                Num *= 10;
                Scale -= 1;
            }
            return;
        }
        int k = t.Length - 1;
        if (Num < 0)
        {
            k -= 1;
        }
        Scale += k;
        Num /= Math.Pow(10, k);
    }

    private void ChangeScale(double newScale)
    {
        double d = newScale - Scale;
        if (d > 14)
        {
            Num = 0;
        }
        else if (d < -4)
        {
            throw new InvalidOperationException("refused shift");
        }
        else
        {
            Num /= Math.Pow(10, d);
        }
        Scale = newScale;
    }
}
