/*
 * Pins BFloat's behaviour with worked examples, where a value means _num times ten to the power
 * _scale. Raw builds a number from exact fields without normalising it, so operators can be tried
 * on forms that conversion would tidy up. AssertFields then compares both fields without
 * tolerance, because two different field pairs can stand for the same value. The Pow tests compare
 * logarithms or rounded values where the expected number is not exact or does not fit a double.
 */
using System.Reflection;

namespace Ironbell.Tests.Numbers;

public class BFloatTests
{
    /// <summary>
    /// A positive fraction at scale 0 stays as it is, while a negative one moves by exactly one
    /// digit: -0.5 becomes -5 at -1, but -0.025 only becomes -0.25 at -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(12345, 1.2345, 4)]
    [InlineData(0.5, 0.5, 0)]
    [InlineData(-123, -1.23, 2)]
    [InlineData(-0.5, -5, -1)]
    [InlineData(-0.25, -2.5, -1)]
    [InlineData(-0.025, -0.25, -1)]
    [InlineData(9999999999999994, 9.999999999999994, 15)]
    // The 15 significant digits of this whole number round up to 17 digits, so it is divided by 10^16.
    [InlineData(9999999999999998, 0.9999999999999998, 16)]
    public void Converting_a_double_normalises_it(double value, double num, double scale)
    {
        AssertFields(num, scale, value);
    }

    [Fact]
    public void Converts_every_numeric_type()
    {
        // Each argument is converted implicitly to the BFloat parameter, so this line and those
        // after it go through the conversion from that type. The character 'A' counts as its code
        // 65, giving 6.5 at scale 1.
        AssertFields(7, 0, 7);
        AssertFields(2.5, 0, 2.5f);
        AssertFields(-4, 1, -40L);
        AssertFields(2, 2, (byte)200);
        AssertFields(-5, 0, (short)-5);
        AssertFields(-1, 2, (sbyte)-100);
        AssertFields(3, 9, 3_000_000_000u);
        AssertFields(1, 19, 10_000_000_000_000_000_000ul);
        AssertFields(6.5535, 4, (ushort)65535);
        AssertFields(6.5, 1, 'A');
    }

    /// <summary>
    /// With a positive scale, a fraction is multiplied by ten until its integer part is not 0, even
    /// if the scale drops below zero on the way: 0.0005 at 2 takes four steps to 5 at -2. Zero has
    /// no such digit and keeps its scale.
    /// </summary>
    [Theory]
    [InlineData(0.05, 3, 5, 1)]
    [InlineData(250, 2, 2.5, 4)]
    [InlineData(0, 7, 0, 7)]
    [InlineData(0.0005, 2, 5, -2)]
    [InlineData(-0.5, 3, -5, 2)]
    [InlineData(1.5, -3, 1.5, -3)]
    public void Constructing_with_a_scale_normalises(double num, int scale, double expectedNum, double expectedScale)
    {
        AssertFields(expectedNum, expectedScale, new BFloat(num, scale));
    }

    /// <summary>
    /// Division raises only a smaller left scale: 5 at 0 over 2 at 3 becomes 0.005 / 2, so 0.0025
    /// at 0. In sums the smaller scale is raised to the larger, and a gap above 14 drops that
    /// operand entirely: 5 at 3 vanishes beside scale 20 but still adds 5e-14 beside scale 17. The
    /// larger scale wins even when its mantissa is 0, so 0 at 20 plus 5 at 3 is 0 at 20.
    /// </summary>
    [Theory]
    [InlineData('/', 2, 3, 5, 0, 4, 2)]
    [InlineData('/', 5, 0, 2, 3, 0.0025, 0)]
    [InlineData('/', 1, 3, 1, 20, 0, 0)]
    [InlineData('+', 1, 20, 5, 3, 1, 20)]
    [InlineData('+', 1, 17, 5, 3, 1.00000000000005, 17)]
    [InlineData('-', 5, 20, 5, 20, 0, 20)]
    [InlineData('+', 0, 20, 5, 3, 0, 20)]
    [InlineData('-', 1.5, 4, 1.25, 4, 2.5, 3)]
    [InlineData('*', 2, 3, 6, 4, 1.2, 8)]
    [InlineData('*', 0.5, 0, 1, 5, 5, 4)]
    public void Arithmetic_aligns_and_normalises(
        char operation, double leftNum, double leftScale, double rightNum, double rightScale, double num, double scale)
    {
        var left = Raw(leftNum, leftScale);
        var right = Raw(rightNum, rightScale);
        BFloat result = operation switch
        {
            '+' => left + right,
            '-' => left - right,
            '*' => left * right,
            _ => left / right,
        };
        AssertFields(num, scale, result);
    }

    /// <summary>
    /// Aligning can make unequal values compare equal: beside 0 at scale 20, 5 at scale 3 is 17
    /// orders lower and drops to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 5, 3, true, false, false)]
    [InlineData(-1, 20, 5, 3, false, true, false)]
    [InlineData(5, 3, 1, 20, false, true, false)]
    [InlineData(0, 20, 5, 3, false, false, true)]
    [InlineData(15, 3, 1.5, 4, false, false, true)]
    [InlineData(1.00000000000005, 17, 1, 17, true, false, false)]
    [InlineData(1, 18, 1.00000000000005, 17, true, false, false)]
    public void Comparisons_align_first(
        double leftNum, double leftScale, double rightNum, double rightScale, bool greater, bool less, bool equal)
    {
        var left = Raw(leftNum, leftScale);
        var right = Raw(rightNum, rightScale);
        Assert.Equal((greater, less, equal), (left > right, left < right, left == right));
        Assert.Equal((!equal, greater || equal, less || equal), (left != right, left >= right, left <= right));
    }

    [Fact]
    public void Equals_compares_fields_while_the_operator_compares_values()
    {
        var display = Raw(15, 3);
        var normal = Raw(1.5, 4);
        Assert.True(display == normal);
        Assert.False(display.Equals(normal));
        // Equals treats the two zeros as the same, so their hash codes have to match as well, or
        // hashed collections would lose entries.
        Assert.True(Raw(0.0, 2).Equals(Raw(-0.0, 2)));
        Assert.Equal(Raw(0.0, 2).GetHashCode(), Raw(-0.0, 2).GetHashCode());
    }

    [Fact]
    public void Pow_moves_the_fraction_of_a_positive_exponent_into_the_mantissa()
    {
        // 5000 is 5 at scale 3, so the root has scale 1.5 and mantissa √5. The half order moves
        // into the mantissa: √5 × √10 is about 7.07, at scale 1.
        var root = BFloat.Pow(5000, 0.5);
        Assert.Equal(Math.Sqrt(5000) / 10, root._num, 12);
        Assert.Equal(1, root._scale);
    }

    [Fact]
    public void Pow_keeps_a_negative_fractional_scale_and_the_right_value()
    {
        // Here the scale is 3 × -0.5 = -1.5. Truncation gives -1, which is not below -1.5, so
        // nothing moves into the mantissa and the scale stays fractional.
        var value = BFloat.Pow(1000, -0.5);
        Assert.Equal(-1.5, value._scale);
        Assert.Equal(1 / Math.Sqrt(1000), value.GetDouble(), 15);
    }

    /// <summary>
    /// The last column is y × (log10(num) + scale), for example 2 × (0.69897 + 300) = 601.3979.
    /// Comparing orders of ten avoids writing down a value that no double can hold.
    /// </summary>
    [Theory]
    [InlineData(9.99, 0, 1000, 999.5651)]
    [InlineData(2.5, 0, 1000, 397.9400)]
    [InlineData(5, 300, 2, 601.3979)]
    [InlineData(0.5, 0, -2000, 602.0600)]
    [InlineData(1.13, 0, 1e4, 530.7844)]
    public void A_power_beyond_the_range_of_a_double_stays_finite_in_orders_of_ten(double num, int scale, double y, double orders)
    {
        var value = BFloat.Pow(new BFloat(num, scale), y);

        Assert.True(double.IsFinite(value._num) && double.IsFinite(value._scale), $"{value._num}e{value._scale}");
        Assert.InRange(value._num, 1, 10);
        Assert.Equal(orders, Math.Log10(value._num) + value._scale, 3);
    }

    [Fact]
    public void A_negative_base_keeps_its_sign_for_an_odd_power_beyond_a_double()
    {
        // The result is about -10^976.7. A logarithm needs a positive argument, so the sign is
        // checked first and stripped below.
        var value = BFloat.Pow(-9.5, 999);
        Assert.True(value._num < 0 && double.IsFinite(value._num));
        Assert.Equal(999 * Math.Log10(9.5), Math.Log10(-value._num) + value._scale, 6);
        Assert.True(BFloat.Pow(-9.5, 1000)._num > 0);
    }

    /// <summary>
    /// At a scale of 2e9 the result is 1e9 with the sign of the mantissa, whatever its size, and 0
    /// for a zero mantissa; 1 at scale 400 overflows to infinity instead.
    /// </summary>
    [Theory]
    [InlineData(1.5, 4, 15000)]
    [InlineData(1, 2e9, 1e9)]
    [InlineData(1, 400, double.PositiveInfinity)]
    [InlineData(0, 400, 0)]
    [InlineData(0, 2e9, 0)]
    [InlineData(-2, 2e9, -1e9)]
    public void GetDouble_gives_the_plain_value(double num, double scale, double expected)
    {
        Assert.Equal(expected, Raw(num, scale).GetDouble());
    }

    [Theory]
    [InlineData(-4, false)]
    [InlineData(-5, true)]
    public void Lowering_a_scale_by_more_than_four_orders_is_refused(int shift, bool refused)
    {
        // BFloat is a struct, so reflection must work on one boxed object that is unboxed
        // afterwards; passing the value itself would change a temporary box and lose the result.
        object boxed = Raw(1.5, 10);
        var changeScale = typeof(BFloat).GetMethod("ChangeScale", BindingFlags.NonPublic | BindingFlags.Instance)!;

        var error = Record.Exception(() => changeScale.Invoke(boxed, [10.0 + shift]));

        var value = (BFloat)boxed;
        if (refused)
        {
            // Reflection wraps what the method throws, hence the inner exception. The fields must
            // be untouched after a refusal, so the check has to come before any write.
            var refusal = Assert.IsType<InvalidOperationException>(Assert.IsType<TargetInvocationException>(error).InnerException);
            Assert.Equal("不允许的移位方向。", refusal.Message);
            AssertFields(1.5, 10, value);
        }
        else
        {
            Assert.Null(error);
            AssertFields(15000, 6, value);
        }
    }

    private static BFloat Raw(double num, double scale) => new() { _num = num, _scale = scale };

    private static void AssertFields(double num, double scale, BFloat value)
    {
        Assert.Equal((num, scale), (value._num, value._scale));
    }
}
