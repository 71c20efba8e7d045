/*
 * Compares BFloat operators, Pow and ToString with the same work on doubles. The operands live in
 * two pairs of fields holding the same values, so both sides of a category reckon the same thing.
 * Categories group the methods, and each has one double method as the baseline its ratios are
 * taken against. Results are returned so that the benchmark runner consumes them and the work
 * cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Ironbell.Bench;

/// <summary>Each BFloat operation beside the same operation on plain doubles (the baseline of its category).</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BFloatBenchmarks
{
    // Scales two orders apart, so addition, subtraction and comparison have to align.
    private BFloat big = new(1.2345, 20);
    private BFloat small = new(6.789, 18);
    /// <summary>
    /// Must match the BFloat pair above, or the ratios would compare different sums.
    /// </summary>
    private double bigDouble = 1.2345e20;
    private double smallDouble = 6.789e18;

    [Benchmark(Baseline = true), BenchmarkCategory("Add")]
    public double AddDouble() => bigDouble + smallDouble;

    [Benchmark, BenchmarkCategory("Add")]
    public BFloat AddBFloat() => big + small;

    [Benchmark(Baseline = true), BenchmarkCategory("Subtract")]
    public double SubtractDouble() => bigDouble - smallDouble;

    /// <summary>
    /// Aligned to scale 20, small is 0.06789, so the result is 1.16661e20.
    /// </summary>
    [Benchmark, BenchmarkCategory("Subtract")]
    public BFloat SubtractBFloat() => big - small;

    [Benchmark(Baseline = true), BenchmarkCategory("Multiply")]
    public double MultiplyDouble() => bigDouble * smallDouble;

    [Benchmark, BenchmarkCategory("Multiply")]
    public BFloat MultiplyBFloat() => big * small;

    [Benchmark(Baseline = true), BenchmarkCategory("Divide")]
    public double DivideDouble() => smallDouble / bigDouble;

    /// <summary>
    /// Small over big, as in the double baseline: 6.789e18 / 1.2345e20 is about 0.055, so the
    /// quotient falls below 1.
    /// </summary>
    [Benchmark, BenchmarkCategory("Divide")]
    public BFloat DivideBFloat() => small / big;

    [Benchmark(Baseline = true), BenchmarkCategory("Greater")]
    public bool GreaterDouble() => bigDouble > smallDouble;

    /// <summary>
    /// The mantissas alone would mislead: 1.2345 is less than 6.789, yet big is the greater by its
    /// scale.
    /// </summary>
    [Benchmark, BenchmarkCategory("Greater")]
    public bool GreaterBFloat() => big > small;

    [Benchmark(Baseline = true), BenchmarkCategory("Less")]
    public bool LessDouble() => bigDouble < smallDouble;

    [Benchmark, BenchmarkCategory("Less")]
    public bool LessBFloat() => big < small;

    [Benchmark(Baseline = true), BenchmarkCategory("Equal")]
    public bool EqualDouble() => bigDouble == smallDouble;

    [Benchmark, BenchmarkCategory("Equal")]
    public bool EqualBFloat() => big == small;

    /// <summary>
    /// A tenth root, about 102.1 for this operand.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Pow")]
    public double PowDouble() => Math.Pow(bigDouble, 0.1);

    [Benchmark, BenchmarkCategory("Pow")]
    public BFloat PowBFloat() => BFloat.Pow(big, 0.1);

    /// <summary>
    /// This format has no exponent, so the baseline writes out all 21 digits.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("ToString")]
    public string ToStringDouble() => bigDouble.ToString("0.#");

    // ToString may rewrite the value it is called on, so each call formats a fresh copy.
    [Benchmark, BenchmarkCategory("ToString")]
    public string ToStringScientific()
    {
        var value = big;
        return value.ToString(BFloatStringFormat.Scientific);
    }

    [Benchmark, BenchmarkCategory("ToString")]
    public string ToStringUseLetters()
    {
        var value = big;
        return value.ToString(BFloatStringFormat.UseLetters);
    }

    [Benchmark, BenchmarkCategory("ToString")]
    public string ToStringChineseAndLetters()
    {
        var value = big;
        return value.ToString(BFloatStringFormat.ChineseAndLetters);
    }
}
