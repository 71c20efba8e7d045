using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>Writes a label that the scene may have left unwired.</summary>
public static class LabelText
{
    public static void Show(this TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    /// <summary>
    /// Writes an amount in a number style. The scientific style only reads the amount,
    /// so its text is made when the label is read (a scene nobody draws never reads it); the
    /// other styles put the amount itself in its shown form as they write it, so they write at
    /// once, wired label or not, as writing the text always did.
    /// </summary>
    public static void Show(this TextLabel? label, ref BFloat amount, BFloatStringFormat format)
    {
        if (format != BFloatStringFormat.Scientific)
        {
            label.Show(amount.ToString(format));
            return;
        }
        if (label is not null)
        {
            var value = amount;
            var culture = CultureInfo.CurrentCulture;
            label.WriteWhenRead(() => value.ToScientificString(culture));
        }
    }
}
