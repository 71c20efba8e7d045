using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Ironbell.Bench;

/// <summary>
/// The comparisons at each gap between the operands' scales (equal scales, a shift the mantissa
/// survives, the largest shift of all at 14 orders, and gaps past it where the smaller counts as
/// 0), beside the shift-first comparison they replaced (the baseline of each group).
/// </summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BFloatComparisonBenchmarks
{
    private BFloat big;
    private BFloat small;

    [Params(0, 1, 2, 14, 15, 300)]
    public int Gap { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        big = new BFloat(1.2345, 20 + Gap);
        small = new BFloat(6.789, 20);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Greater")]
    public bool GreaterShiftFirst() => ShiftFirst.Greater(big, small);

    [Benchmark, BenchmarkCategory("Greater")]
    public bool Greater() => big > small;

    [Benchmark(Baseline = true), BenchmarkCategory("Less")]
    public bool LessShiftFirst() => ShiftFirst.Less(big, small);

    [Benchmark, BenchmarkCategory("Less")]
    public bool Less() => big < small;

    [Benchmark(Baseline = true), BenchmarkCategory("Equal")]
    public bool EqualShiftFirst() => ShiftFirst.Equal(big, small);

    [Benchmark, BenchmarkCategory("Equal")]
    public bool Equal() => big == small;

    /// <summary>The comparison as it was: the smaller-scale operand is divided down to the other's scale first.</summary>
    private static class ShiftFirst
    {
        public static bool Greater(BFloat left, BFloat right)
        {
            Align(ref left, ref right);
            return left._num > right._num;
        }

        public static bool Less(BFloat left, BFloat right)
        {
            Align(ref left, ref right);
            return left._num < right._num;
        }

        public static bool Equal(BFloat left, BFloat right)
        {
            Align(ref left, ref right);
            return left._num == right._num;
        }

        private static void Align(ref BFloat left, ref BFloat right)
        {
            if (left._scale > right._scale)
            {
                Shift(ref right, left._scale);
            }
            else if (left._scale < right._scale)
            {
                Shift(ref left, right._scale);
            }
        }

        private static void Shift(ref BFloat value, double scale)
        {
            double shift = scale - value._scale;
            value._num = shift > BFloat.MaxDigitScale ? 0 : value._num / DecimalPowers.Of(shift);
            value._scale = scale;
        }
    }
}
