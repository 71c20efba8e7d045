using Ironbell.Platform;
using Ironbell.Tests.Numbers;

namespace Ironbell.Tests.Ui;

public class LabelTextTests
{
    // An amount written into a label reads as its text written at once would, in the culture of the
    // moment it was written, and leaves the amount in the form that writing its text leaves it in.
    [Theory]
    [InlineData(BFloatStringFormat.Scientific, 1234.56, 0)]
    [InlineData(BFloatStringFormat.Scientific, 12345678.9, 0)]
    [InlineData(BFloatStringFormat.Scientific, 2.5, 40)]
    [InlineData(BFloatStringFormat.Scientific, 0, 0)]
    [InlineData(BFloatStringFormat.UseLetters, 12.3456, 4)]
    [InlineData(BFloatStringFormat.ChineseAndLetters, 1.23456, 5)]
    public void An_amount_reads_as_its_text_written_at_once(BFloatStringFormat format, double num, double scale)
    {
        var label = new TextLabel();
        var amount = new BFloat { _num = num, _scale = scale };
        var atOnce = amount;
        string expected;
        using (new CultureScope("de-DE"))
        {
            expected = atOnce.ToString(format);
            label.Show(ref amount, format);
            // Changing the amount afterwards changes nothing the label shows.
            var later = amount;
            amount = new BFloat(9, 9);
            label.Show(ref later, format);
            amount = later;
        }

        using (CultureScope.Invariant())
        {
            Assert.Equal(expected, label.text);
        }
        Assert.Equal((atOnce._num, atOnce._scale), (amount._num, amount._scale));
    }

    [Fact]
    public void A_text_set_after_an_amount_replaces_it()
    {
        var label = new TextLabel();
        var amount = new BFloat(5, 10);
        label.Show(ref amount, BFloatStringFormat.Scientific);
        label.text = "Max";
        Assert.Equal("Max", label.text);
    }
}
