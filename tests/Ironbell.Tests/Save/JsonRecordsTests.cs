/*
 * Checks the JSON layer under the saves by writing small records and reading them back. It fixes
 * the member order, exact round trips of floating-point values, and the errors for text that is no
 * record and for types that SaveJson does not list.
 */
using System.Text.Json;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

public class JsonRecordsTests
{
    [Fact]
    public void Fields_are_written_by_name_in_declaration_order_compactly()
    {
        var json = JsonRecords.Serialize(new Save_ShopUpgrades { level = 3, Id_upgrade = 1, cost = new BFloat(1.5, 2), effect_value = 2 });
        Assert.Equal("{\"level\":3,\"Id_upgrade\":1,\"cost\":{\"_num\":1.5,\"_scale\":2},\"effect_value\":2}", json);
    }

    /// <summary>
    /// Covers the smallest and largest doubles, and NaN and the infinities, which JSON has no
    /// number for.
    /// </summary>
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
        var back = JsonRecords.Deserialize<Save_Data>(JsonRecords.Serialize(new Save_Data { played_time_all = value }));
        // Comparing bits is stricter than comparing values: it would also tell 0.0 from -0.0.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back.played_time_all));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e-45f)]
    public void Every_float_reads_back_to_the_same_value(float value)
    {
        var back = JsonRecords.Deserialize<Save_ShopUpgrades>(JsonRecords.Serialize(new Save_ShopUpgrades { effect_value = value }));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.effect_value));
    }

    [Fact]
    public void A_text_that_is_not_a_record_is_refused()
    {
        // "null" is valid JSON but holds no record, so it must throw and not come back as a null
        // reference. The second text breaks off before its value. ThrowsAny also accepts
        // exceptions derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => JsonRecords.Deserialize<Save_Data>("null"));
        Assert.ThrowsAny<JsonException>(() => JsonRecords.Deserialize<Save_Data>("{\"played_time_all\":"));
    }

    [Fact]
    public void A_type_without_generated_code_is_a_clear_error_not_a_silent_reflection()
    {
        var e = Assert.Throws<NotSupportedException>(() => JsonRecords.Serialize(new Uri("http://x")));
        Assert.Contains("Uri is not listed in SaveJson", e.Message);
    }
}
