using Ironbell.Platform;

namespace Ironbell;

/// <summary>The open and closed looks of a buy row: its button and its background.</summary>
public static class RowLook
{
    public static void Apply(Button? button, Image? fon, bool open, Color butNormal, Color butClosed, Color fonNormal, Color fonClosed)
    {
        if (button is not null)
        {
            button.interactable = open;
            button.normalColor = butNormal;
            button.disabledColor = butClosed;
            if (button.targetGraphic is not null)
            {
                button.targetGraphic.color = open ? butNormal : butClosed;
            }
        }
        if (fon is not null)
        {
            fon.color = open ? fonNormal : fonClosed;
        }
    }
}
