/*
 * Feeds seeded random operands to BFloat and to TextReferenceBFloat and requires both to give the
 * same two fields. The theory runs once per operation name. Each round draws a mantissa and scale
 * for both sides, builds both kinds of number from the same raw pair and passes the results to
 * Check, which fails on the first differing bit. Comparisons go through CheckComparisons instead,
 * since they yield booleans rather than a number. The description built in each round carries the
 * operands in round-trip form, so a failing case can be rebuilt from the message alone.
 */
namespace Ironbell.Tests.Numbers;

/// <summary>
/// BFloat normalises from the magnitude; the reference reads the integer part's text. Random operands of every
/// sign, size and form (fractions, zeros, display forms, scales from -10 to 3000) must give the same bits.
/// </summary>
public class BFloatReferenceTests
{
    private const int Cases = 100_000;

    public static TheoryData<string> Operations => new() { "new", "+", "-", "*", "/", "compare", "pow" };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Gives_the_fields_of_the_text_based_reference_bit_for_bit(string operation)
    {
        // The first characters of the seven names all differ, so each operation gets its own
        // sequence, and a fixed seed makes a failure repeat on the next run. For "/" (character
        // 47) the seed is 7966.
        var random = new Random(7919 + operation[0]);
        int compared = 0;
        for (int i = 0; i < Cases; i++)
        {
            var (leftNum, leftScale) = RandomOperand(random);
            var (rightNum, rightScale) = RandomOperand(random);
            // Scales drawn independently from -10 to 3000 are mostly more than 14 apart, where
            // aligning turns the smaller operand into 0. Tying half of the pairs to within 20
            // orders exercises the real digit shifting and both sides of that cutoff.
            if (random.Next(2) == 0)
            {
                rightScale = leftScale + random.Next(-20, 21);
            }
            double exponent = RandomExponent(random);
            if (operation == "pow" && exponent != Math.Truncate(exponent))
            {
                // A negative mantissa to a fractional power is NaN; take its magnitude.
                leftNum = Math.Abs(leftNum);
            }
            if (operation == "/" && rightNum == 0)
            {
                // A zero divisor only gives infinities; divide by 1 at that scale instead.
                rightNum = 1;
            }
            // Setting the fields directly skips normalisation, so the operators also meet forms
            // that the constructor would not leave, such as 15 at scale 3.
            var left = new BFloat { _num = leftNum, _scale = leftScale };
            var right = new BFloat { _num = rightNum, _scale = rightScale };
            var referenceLeft = new TextReferenceBFloat(leftNum, leftScale);
            var referenceRight = new TextReferenceBFloat(rightNum, rightScale);
            string description = $"{operation} on ({leftNum:R}, {leftScale:R}) and ({rightNum:R}, {rightScale:R})";

            switch (operation)
            {
                case "new":
                    // The constructor takes a whole scale, so the fraction that some random scales
                    // carry is cut off, the same way for both sides.
                    int wholeScale = (int)Math.Truncate(leftScale);
                    compared += Check(TextReferenceBFloat.Construct(leftNum, wholeScale), new BFloat(leftNum, wholeScale), description);
                    break;
                case "+":
                    compared += Check(TextReferenceBFloat.Add(referenceLeft, referenceRight), left + right, description);
                    break;
                case "-":
                    compared += Check(TextReferenceBFloat.Subtract(referenceLeft, referenceRight), left - right, description);
                    break;
                case "*":
                    compared += Check(TextReferenceBFloat.Multiply(referenceLeft, referenceRight), left * right, description);
                    break;
                case "/":
                    compared += Check(TextReferenceBFloat.Divide(referenceLeft, referenceRight), left / right, description);
                    break;
                case "compare":
                    CheckComparisons(TextReferenceBFloat.Compare(referenceLeft, referenceRight), left, right, description);
                    compared++;
                    break;
                default:
                    description += $" to {exponent:R}";
                    compared += Check(TextReferenceBFloat.Pow(referenceLeft, exponent), BFloat.Pow(left, exponent), description);
                    break;
            }
        }
        // Overflows and NaN are left to double arithmetic and skipped; they must stay a small share.
        Assert.True(compared > Cases * 9 / 10, $"only {compared} of {Cases} results were finite");
    }

    private static int Check(TextReferenceBFloat expected, BFloat actual, string description)
    {
        // Only the expected side decides the skip: a finite expectation against an infinite or NaN
        // result still fails below, because the bits differ.
        if (!double.IsFinite(expected.Num) || !double.IsFinite(expected.Scale))
        {
            return 0;
        }
        // Comparing bits also tells 0.0 from -0.0, which == would treat as equal.
        if (Bits(expected.Num) != Bits(actual._num) || Bits(expected.Scale) != Bits(actual._scale))
        {
            Assert.Fail($"{description}: expected ({expected.Num:R}, {expected.Scale:R}), got ({actual._num:R}, {actual._scale:R})");
        }
        return 1;
    }

    private static void CheckComparisons((bool Greater, bool Less, bool Equal) expected, BFloat left, BFloat right, string description)
    {
        var actual = (left > right, left < right, left == right);
        // The three derived operators are checked against combinations of the reference's three
        // answers. For equal operands, (false, false, true) must give (false, true, true) here.
        var derived = (left != right, left >= right, left <= right);
        var expectedDerived = (!expected.Equal, expected.Greater || expected.Equal, expected.Less || expected.Equal);
        if (actual != expected || derived != expectedDerived)
        {
            Assert.Fail($"{description}: expected {expected} and {expectedDerived}, got {actual} and {derived}");
        }
    }

    private static long Bits(double value) => BitConverter.DoubleToInt64Bits(value);

    private static (double Num, double Scale) RandomOperand(Random random)
    {
        double sign = random.Next(2) == 0 ? 1 : -1;
        double scale = random.Next(-10, 3001);
        // About one scale in twenty gets a fraction, the kind of scale that Pow leaves behind for
        // negative fractional exponents.
        if (random.Next(20) == 0)
        {
            scale += random.NextDouble();
        }
        return (sign * RandomMagnitude(random), scale);
    }

    /// <summary>
    /// Ten equally likely shapes. With a negative sign the first arm gives -0.0, so both zeros
    /// occur; the wide power arm covers nearly the whole range of a double, and the whole 64-bit
    /// numbers often have more than 15 digits.
    /// </summary>
    private static double RandomMagnitude(Random random) => random.Next(10) switch
    {
        0 => 0,
        1 => random.NextDouble(),
        2 => random.NextDouble() * 10,
        3 => random.NextDouble() * 1000,
        4 => Math.Pow(10, random.NextDouble() * 40 - 20),
        5 => Math.Pow(10, random.NextDouble() * 616 - 308),
        6 => random.NextInt64(),
        7 => Nudged(Math.Pow(10, random.Next(-5, 309)), random),
        // Just below a power of ten, where 15 significant digits round up into one digit more.
        8 => Nudged(Math.Pow(10, random.Next(15, 309)) * (1 - 5e-16), random),
        _ => Nudged(random.Next(2) == 0 ? 1 : 10, random),
    };

    /// <summary>
    /// Walks up to 20 neighbouring doubles up or down, or none when steps is 0. Around a power of
    /// ten this lands on both sides of the point where the number of integer digits changes: one
    /// step below 1 the integer part is already 0.
    /// </summary>
    private static double Nudged(double value, Random random)
    {
        int steps = random.Next(-20, 21);
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            value = steps > 0 ? Math.BitIncrement(value) : Math.BitDecrement(value);
        }
        return value;
    }

    /// <summary>
    /// Whole exponents from -3 to 3 let negative mantissas through unchanged and include 0; the
    /// other arms mostly give fractional powers.
    /// </summary>
    private static double RandomExponent(Random random) => random.Next(4) switch
    {
        0 => 0.1,
        1 => 0.5,
        2 => random.Next(-3, 4),
        _ => random.NextDouble() * 6 - 3,
    };
}
