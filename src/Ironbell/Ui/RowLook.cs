using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The open and closed looks of a buy row: its button and its background. A row the player can
/// pay for is lit, with a golden rim; one it cannot is darker, without the rim, its button grey.
/// </summary>
public static class RowLook
{
    private const float RimWidth = 2.5f;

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
            if (button.caption is not null)
            {
                button.caption.alpha = open ? 1f : Button.DisabledCaptionAlpha;
            }
        }
        if (fon is not null)
        {
            fon.color = open ? fonNormal : fonClosed;
            fon.outlineColor = UiTheme.RowOpenRim;
            fon.outlineWidth = open ? RimWidth : 0f;
        }
    }
}
