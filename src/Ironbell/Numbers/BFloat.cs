using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Ironbell;

/// <summary>
/// An amount beyond the range of a double: mantissa <see cref="_num"/> times ten to the power <see cref="_scale"/>.
/// Public fields, because the save record stores them by name.
/// </summary>
public partial struct BFloat : IEquatable<BFloat>
{
    // A saved amount without either field is damaged, not zero.
    [JsonRequired] public double _num;
    [JsonRequired] public double _scale;

    /// <summary>Largest number of decimal orders by which a value is shifted before it counts as zero.</summary>
    public static readonly int MaxDigitScale = 14;

    private static readonly char[] _letters = "abcdefghijklmnopqrstuvwxyz".ToCharArray();

    public BFloat(double num)
        : this(num, 0)
    {
    }

    public BFloat(double num, int scale)
    {
        _num = num;
        _scale = scale;
        CutNumber();
    }

    public static implicit operator BFloat(int value) => new(value);
    public static implicit operator BFloat(float value) => new(value);
    public static implicit operator BFloat(double value) => new(value);
    public static implicit operator BFloat(long value) => new(value);
    public static implicit operator BFloat(byte value) => new(value);
    public static implicit operator BFloat(short value) => new(value);
    public static implicit operator BFloat(sbyte value) => new(value);
    public static implicit operator BFloat(uint value) => new(value);
    public static implicit operator BFloat(ulong value) => new(value);
    public static implicit operator BFloat(ushort value) => new(value);
    public static implicit operator BFloat(char value) => new(value);

    public static BFloat operator +(BFloat left, BFloat right)
    {
        Align(ref left, ref right);
        return Normalized(left._num + right._num, left._scale);
    }

    public static BFloat operator -(BFloat left, BFloat right)
    {
        Align(ref left, ref right);
        return Normalized(left._num - right._num, left._scale);
    }

    public static BFloat operator *(BFloat left, BFloat right) =>
        Normalized(left._num * right._num, left._scale + right._scale);

    public static BFloat operator /(BFloat left, BFloat right)
    {
        // Only a smaller dividend is shifted, so a dividend far below the divisor becomes zero.
        if (left._scale < right._scale)
        {
            left.ChangeScale(right._scale);
        }
        return Normalized(left._num / right._num, left._scale - right._scale);
    }

    public static bool operator >(BFloat left, BFloat right)
    {
        if (OrdersApart(left, right, out var leftLarger))
        {
            return leftLarger;
        }
        Align(ref left, ref right);
        return left._num > right._num;
    }

    public static bool operator <(BFloat left, BFloat right)
    {
        if (OrdersApart(left, right, out var leftLarger))
        {
            return !leftLarger;
        }
        Align(ref left, ref right);
        return left._num < right._num;
    }

    public static bool operator >=(BFloat left, BFloat right)
    {
        if (OrdersApart(left, right, out var leftLarger))
        {
            return leftLarger;
        }
        Align(ref left, ref right);
        return left._num >= right._num;
    }

    public static bool operator <=(BFloat left, BFloat right)
    {
        if (OrdersApart(left, right, out var leftLarger))
        {
            return !leftLarger;
        }
        Align(ref left, ref right);
        return left._num <= right._num;
    }

    public static bool operator ==(BFloat left, BFloat right)
    {
        if (OrdersApart(left, right, out _))
        {
            return false;
        }
        Align(ref left, ref right);
        return left._num == right._num;
    }

    public static bool operator !=(BFloat left, BFloat right) => !(left == right);

    public static BFloat Pow(BFloat x, double y)
    {
        double scale = x._scale * y;
        double num = Math.Pow(x._num, y);
        if (!double.IsFinite(num) && double.IsFinite(x._num) && x._num != 0 && double.IsFinite(y))
        {
            return PowOutOfDoubleRange(x, y);
        }
        double wholeScale = Math.Truncate(scale);
        // The fraction of a positive exponent moves into the mantissa; a negative one stays in the scale.
        return scale > wholeScale
            ? Normalized(num * DecimalPowers.Of(scale - wholeScale), wholeScale)
            : Normalized(num, scale);
    }

    /// <summary>
    /// A mantissa raised beyond the range of a double (9.9 to the 1000th is 10^995) is raised in
    /// orders of ten instead: the whole orders go to the scale, the rest stays in the mantissa.
    /// </summary>
    private static BFloat PowOutOfDoubleRange(BFloat x, double y)
    {
        double orders = (Math.Log10(Math.Abs(x._num)) + x._scale) * y;
        double whole = Math.Floor(orders);
        double sign = x._num < 0 && Math.Abs(y % 2) == 1 ? -1 : 1;
        return Normalized(sign * DecimalPowers.Of(orders - whole), whole);
    }

    public readonly double returnScale() => _scale;

    /// <summary>The value as a plain double; scales above a billion read as one billion.</summary>
    public readonly double GetDouble()
    {
        // A zero stays zero whatever its scale (zero times an overflowing power would be NaN).
        if (_num == 0)
        {
            return _num;
        }
        if (_scale > 1e9)
        {
            return Math.CopySign(1e9, _num);
        }
        return _num * DecimalPowers.Of(_scale);
    }

    public override readonly bool Equals([NotNullWhen(true)] object? obj) => obj is BFloat other && Equals(other);

    /// <summary>The same two fields; records that hold a big number compare without boxing it.</summary>
    public readonly bool Equals(BFloat other) => _num.Equals(other._num) && _scale.Equals(other._scale);

    public override readonly int GetHashCode() => HashCode.Combine(_num, _scale);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static BFloat Normalized(double num, double scale)
    {
        var value = new BFloat { _num = num, _scale = scale };
        value.CutNumber();
        return value;
    }

    /// <summary>
    /// The comparison without the shift, where the scales alone decide it: both mantissas have one
    /// integer digit and the scales are at least one order apart. The other one shifts to below 1
    /// in magnitude (or to 0), so the sign of the larger-scale mantissa gives the answer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool OrdersApart(in BFloat left, in BFloat right, out bool leftLarger)
    {
        double gap = left._scale - right._scale;
        if ((gap >= 1 || gap <= -1) && HasOneIntegerDigit(left._num) && HasOneIntegerDigit(right._num))
        {
            leftLarger = gap > 0 ? left._num > 0 : right._num < 0;
            return true;
        }
        leftLarger = false;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool HasOneIntegerDigit(double num)
    {
        double magnitude = Math.Abs(num);
        return magnitude >= 1 && magnitude < 10;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Align(ref BFloat left, ref BFloat right)
    {
        if (left._scale > right._scale)
        {
            right.ChangeScale(left._scale);
        }
        else if (left._scale < right._scale)
        {
            left.ChangeScale(right._scale);
        }
    }

    /// <summary>
    /// Normal form as the integer part's text decides it: one integer digit, except that a positive fraction
    /// at a scale of at most 0 stays a fraction. The text length comes from the magnitude, not from a string.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void CutNumber()
    {
        double magnitude = Math.Abs(_num);
        if (magnitude >= 1 && magnitude < 100)
        {
            if (magnitude >= 10)
            {
                _num /= 10;
                _scale += 1;
            }
            else
            {
                // The shift of 0 is still added: it turns a scale of -0 into 0.
                _scale += 0.0;
            }
            return;
        }
        CutUnusualNumber();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void CutUnusualNumber()
    {
        if (Math.Abs(_num) < 1 && _scale > 0)
        {
            if (_num != 0)
            {
                RaiseFraction();
            }
            return;
        }
        if (!double.IsFinite(_num))
        {
            return;
        }
        int shift = GetIntPartLength(_num) - 1;
        if (_num < 0)
        {
            shift--;
        }
        _scale += shift;
        if (shift != 0)
        {
            _num /= DecimalPowers.Of(shift);
        }
    }

    // One order at a time, not one division: the rounding must be that of repeated multiplication by ten.
    private void RaiseFraction()
    {
        while (Math.Abs(_num) < 1)
        {
            _num *= 10;
            _scale -= 1;
        }
    }

    /// <summary>Length of the integer part written with "0": "-" for a negative whole part, "0" for any fraction.</summary>
    private static int GetIntPartLength(double num)
    {
        double magnitude = Math.Abs(num);
        if (magnitude < 1)
        {
            return 1;
        }
        int digits = DecimalPowers.DigitCount(magnitude);
        return num < 0 ? digits + 1 : digits;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ChangeScale(double newScale)
    {
        double shift = newScale - _scale;
        if (shift > MaxDigitScale)
        {
            _num = 0;
        }
        else if (shift < -4)
        {
            ThrowRefusedShift();
        }
        else
        {
            _num /= DecimalPowers.Of(shift);
        }
        _scale = newScale;
    }

    [DoesNotReturn]
    private static void ThrowRefusedShift() => throw new InvalidOperationException("不允许的移位方向。");
}
