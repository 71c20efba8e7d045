/*
 * Pins the text a BFloat gives in each style and what showing it does to its two fields, where the
 * value is _num times ten to the power _scale. Showing can rewrite these fields to the group shown
 * while the amount stays equal, so some tests look at them after the call. The decimal separator
 * follows the current culture, which is why tests with fractions set a culture first.
 */
namespace Ironbell.Tests.Numbers;

public class BFloatFormatTests
{
    [Theory]
    [InlineData(BFloatStringFormat.Scientific, 0.0, 0)]
    [InlineData(BFloatStringFormat.UseLetters, 0.0, 20)]
    [InlineData(BFloatStringFormat.ChineseAndLetters, -0.0, 7)]
    public void Zero_is_shown_as_0_whatever_its_scale(BFloatStringFormat format, double num, double scale)
    {
        // The fields are set directly to leave a scale beside a zero number, such as 0 with scale
        // 20; neither that scale nor the sign of -0.0 may show.
        var zero = new BFloat { _num = num, _scale = scale };
        Assert.Equal("0", zero.ToString(format));
    }

    /// <summary>
    /// Letters go by thousands with one decimal: 12345 is 12.345 thousands, shown as 12.3k, and
    /// 999999999 rounds to 1000m without moving up a unit. Chinese units go by ten thousands with
    /// two decimals: 123456 is 12.3456 of them, shown as 12.35万. From 1e16 on that style turns to
    /// the letter groups, so 1e16 is 10 times 1e15, or 10aa. A style outside the enum gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(BFloatStringFormat.Scientific, 999, "999")]
    [InlineData(BFloatStringFormat.Scientific, 0.72, "0.7")]
    [InlineData(BFloatStringFormat.Scientific, 1234, "1234")]
    [InlineData(BFloatStringFormat.Scientific, 1234567, "1234567")]
    [InlineData(BFloatStringFormat.Scientific, 12345678, "1.2e7")]
    [InlineData(BFloatStringFormat.Scientific, -12345678, "-1.2e7")]
    [InlineData(BFloatStringFormat.UseLetters, 0.72, "0.7")]
    [InlineData(BFloatStringFormat.UseLetters, 999, "999")]
    [InlineData(BFloatStringFormat.UseLetters, 1000, "1k")]
    [InlineData(BFloatStringFormat.UseLetters, 12345, "12.3k")]
    [InlineData(BFloatStringFormat.UseLetters, -12345, "-12.3k")]
    [InlineData(BFloatStringFormat.UseLetters, 999999999, "1000m")]
    [InlineData(BFloatStringFormat.UseLetters, 1e12, "1t")]
    [InlineData(BFloatStringFormat.UseLetters, 1e13, "10t")]
    [InlineData(BFloatStringFormat.UseLetters, 1e15, "1aa")]
    [InlineData(BFloatStringFormat.UseLetters, 1.5e15, "1.5aa")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 9999, "9999")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 0.1234, "0.123")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 10000, "1万")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 123456, "12.35万")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 1e8, "1亿")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 1e12, "1兆")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 1e15, "1000兆")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 1e16, "10aa")]
    [InlineData((BFloatStringFormat)7, 1234, "")]
    public void Formats_in_each_style(BFloatStringFormat format, double value, string expected)
    {
        using var culture = CultureScope.Invariant();
        BFloat amount = value;
        Assert.Equal(expected, amount.ToString(format));
    }

    /// <summary>
    /// The groups start at scale 15 and go up by 3: scale 90 is (90 - 15) / 3 = 25 steps after aa,
    /// hence az, and 93 starts the next row with ba. Scale 2040 is step 675, the last of the 26
    /// times 26 pairs; the step after it takes three letters.
    /// </summary>
    [Theory]
    [InlineData(15, "aa")]
    [InlineData(18, "ab")]
    [InlineData(90, "az")]
    [InlineData(93, "ba")]
    [InlineData(2040, "zz")]
    [InlineData(2043, "aba")]
    public void Names_large_groups_with_generated_letters(int scale, string suffix)
    {
        using var culture = CultureScope.Invariant();
        var amount = new BFloat(1, scale);
        Assert.Equal("1" + suffix, amount.ToString(BFloatStringFormat.UseLetters));
    }

    [Fact]
    public void ToString_without_a_style_uses_letters()
    {
        using var culture = CultureScope.Invariant();
        // This amount tells the styles apart: the Chinese one would show it in 万, and the
        // scientific one without a unit.
        BFloat amount = 12345;
        Assert.Equal("12.3k", amount.ToString());
    }

    [Theory]
    [InlineData(BFloatStringFormat.UseLetters, 1.5e15, "1,5aa")]
    [InlineData(BFloatStringFormat.Scientific, 12345678, "1,2e7")]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 123456, "12,35万")]
    public void Writes_the_decimal_separator_of_the_current_culture(BFloatStringFormat format, double value, string expected)
    {
        // German writes a comma for the decimal point; the units stay the same.
        using var culture = new CultureScope("de-DE");
        BFloat amount = value;
        Assert.Equal(expected, amount.ToString(format));
    }

    [Fact]
    public void Showing_a_stored_amount_with_letters_keeps_its_display_form()
    {
        using var culture = CultureScope.Invariant();
        var wallet = new Wallet { Money = 15000 };

        Assert.Equal("15k", wallet.Money.ToString(BFloatStringFormat.UseLetters));

        // The fields now hold the 15 and the 3 of "15k", where the normal form of 15000 is 1.5
        // with scale 4. The amount is still equal to 15000, and showing it from this form gives
        // the same text.
        Assert.Equal((15.0, 3.0), (wallet.Money._num, wallet.Money._scale));
        Assert.True(wallet.Money == 15000);
        Assert.Equal("15k", wallet.Money.ToString(BFloatStringFormat.UseLetters));
    }

    [Fact]
    public void Showing_an_amount_in_Chinese_units_lowers_its_scale_to_the_group()
    {
        using var culture = CultureScope.Invariant();
        BFloat amount = 1e15;

        Assert.Equal("1000兆", amount.ToString(BFloatStringFormat.ChineseAndLetters));

        // 1000 times 1e12 is still 1e15: only the split between number and scale has changed.
        Assert.Equal((1000.0, 12.0), (amount._num, amount._scale));
    }

    [Fact]
    public void Scientific_style_leaves_the_value_as_it_is()
    {
        using var culture = CultureScope.Invariant();
        BFloat amount = 15000;

        // The text is dropped, as only the effect on the fields matters here.
        amount.ToString(BFloatStringFormat.Scientific);

        Assert.Equal((1.5, 4.0), (amount._num, amount._scale));
    }

    private sealed class Wallet
    {
        /// <summary>
        /// A field, so that ToString works on the stored amount itself and later reads see what it
        /// did.
        /// </summary>
        public BFloat Money;
    }
}
