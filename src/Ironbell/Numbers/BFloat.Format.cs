using System.Globalization;

namespace Ironbell;

public partial struct BFloat
{
    /// <summary>The amount in the letter style; like that style, it may rewrite this value into its display form.</summary>
    public override string ToString() => ToString(BFloatStringFormat.UseLetters);

    /// <summary>
    /// The amount as shown to the player, in the current culture. The letter and Chinese styles lower this value's
    /// own scale to the shown group (an equal value), so a displayed field keeps that form until it next changes.
    /// </summary>
    public string ToString(BFloatStringFormat format)
    {
        if (_num == 0)
        {
            return "0";
        }
        return format switch
        {
            BFloatStringFormat.Scientific => ScientificText(),
            BFloatStringFormat.UseLetters => LettersText(),
            BFloatStringFormat.ChineseAndLetters => ChineseText(),
            _ => "",
        };
    }

    /// <summary>The amount in the scientific style, in the given culture: it only reads this value.</summary>
    public readonly string ToScientificString(CultureInfo culture) => _num == 0 ? "0" : ScientificText(culture);

    private readonly string ScientificText() => ScientificText(CultureInfo.CurrentCulture);

    private readonly string ScientificText(CultureInfo culture)
    {
        if (_scale <= 3)
        {
            return PlainValue().ToString("0.#", culture);
        }
        if (_scale <= 6)
        {
            return PlainValue().ToString("0", culture);
        }
        return string.Create(culture, $"{_num:0.#}e{_scale:0}");
    }

    private string LettersText()
    {
        if (_scale < 3)
        {
            return Written(PlainValue(), "0.#");
        }
        LowerScaleToGroupOf(3);
        return Written(_num, "0.#") + LetterGroupName(_scale);
    }

    private string ChineseText()
    {
        if (_scale < 4)
        {
            return Written(PlainValue(), "0.###");
        }
        if (_scale <= 15)
        {
            LowerScaleToGroupOf(4);
            return Written(_num, "0.##") + ChineseGroupName(_scale);
        }
        LowerScaleToGroupOf(3);
        return Written(_num, "0.###") + GeneratedLetters(_scale);
    }

    private void LowerScaleToGroupOf(int orders)
    {
        double excess = Math.Truncate(_scale) % orders;
        if (excess != 0)
        {
            ChangeScale(_scale - excess);
        }
    }

    private readonly double PlainValue() => _num * DecimalPowers.Of(_scale);

    private static string Written(double value, string pattern) => value.ToString(pattern, CultureInfo.CurrentCulture);

    private static string LetterGroupName(double scale) => scale switch
    {
        <= 3 => "k",
        <= 6 => "m",
        <= 9 => "b",
        <= 12 => "t",
        _ => GeneratedLetters(scale),
    };

    private static string ChineseGroupName(double scale) => scale switch
    {
        <= 4 => "万",
        <= 8 => "亿",
        _ => "兆",
    };

    /// <summary>Letter pairs from scale 15 on (aa, ab, ... zz, aba, ...), written from the last letter forward.</summary>
    private static string GeneratedLetters(double scale)
    {
        Span<char> text = stackalloc char[16];
        int start = text.Length;
        double groups = (scale - 13) / 3;
        text[--start] = _letters[(int)(groups % 26)];
        int rest = (int)(groups / 26 + 1);
        while (rest > 26)
        {
            text[--start] = _letters[rest % 26];
            rest /= 26;
        }
        text[--start] = _letters[rest - 1];
        return new string(text[start..]);
    }
}
