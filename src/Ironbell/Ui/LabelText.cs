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
}
