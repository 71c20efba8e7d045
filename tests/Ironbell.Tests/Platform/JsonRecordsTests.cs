/*
 * Checks that JsonRecords writes the public fields of a class as compact JSON and reads them back
 * without loss. The round-trip tests set one number in a Sample, serialize and deserialize it, and
 * compare the bits.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class JsonRecordsTests
{
    public sealed class Sample
    {
        public string name = "";
        public double big;
        public float small;
        public int[] levels = Array.Empty<int>();
        public bool flag;
    }

    [Fact]
    public void Fields_are_written_by_name_in_declaration_order_compactly()
    {
        var json = JsonRecords.Serialize(new Sample { name = "a", big = 1.5, small = 2, levels = new[] { 1, 2 }, flag = true });
        // The order follows the field declarations in Sample, so moving a field there breaks this
        // text.
        Assert.Equal("{\"name\":\"a\",\"big\":1.5,\"small\":2,\"levels\":[1,2],\"flag\":true}", json);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 3.0)]
    [InlineData(double.Epsilon)]
    [InlineData(double.MaxValue)]
    [InlineData(-123456789.123456789)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Every_double_reads_back_to_the_same_value(double value)
    {
        var back = JsonRecords.Deserialize<Sample>(JsonRecords.Serialize(new Sample { big = value }));
        // Comparing bits is stricter than comparing values: it tells 0 from -0 and one NaN from
        // another. JSON has no number form for NaN or the infinities, so they test a special path.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back.big));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e-45f)]
    public void Every_float_reads_back_to_the_same_value(float value)
    {
        var back = JsonRecords.Deserialize<Sample>(JsonRecords.Serialize(new Sample { small = value }));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.small));
    }

    [Fact]
    public void A_text_that_is_not_a_record_is_refused()
    {
        // "null" is valid JSON but holds no record, while the second text breaks off; ThrowsAny
        // also accepts subclasses of JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonRecords.Deserialize<Sample>("null"));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonRecords.Deserialize<Sample>("{\"big\":"));
    }
}
