using Ironbell.Platform;

namespace Ironbell;

/// <summary>The shapes the shop's panels share: a titled panel on the right, a small caption before a value.</summary>
public static class PanelUi
{
    public const float Width = 840f;
    public const float Top = 140f;
    public const float Height = 830f;
    public const float RowWidth = Width - 40f;

    /// <summary>A hidden panel anchored to the right edge, above the panel buttons, with its title.</summary>
    public static SceneObject RightPanel(SceneObject canvas, string name, string title)
    {
        var panel = UiFactory.Panel(canvas, name, UiTheme.PanelBack).Anchored(1f, 0f, -Width - 20f, Top, Width, Height);
        UiFactory.Label(panel.Owner, "Title", title, UiTheme.TitleSize, UiTheme.Gold).At(24, 12, 500, 56);
        panel.Owner.SetActive(false);
        return panel.Owner;
    }

    /// <summary>A dim caption and, right after it, the label that shows the value; returns the value label.</summary>
    public static TextLabel Captioned(SceneObject parent, string name, string caption, float x, float y, float captionWidth, float valueWidth, Color valueColor)
    {
        UiFactory.Label(parent, name + " Caption", caption, UiTheme.SmallSize, UiTheme.TextDim).At(x, y, captionWidth, 30);
        return UiFactory.Label(parent, name, "", UiTheme.SmallSize, valueColor).At(x + captionWidth, y, valueWidth, 30);
    }

    /// <summary>A buy button whose caption is the price label.</summary>
    public static (Button Button, TextLabel Price) BuyButton(SceneObject parent, string name, Color color, float x, float y, float width, float height)
    {
        var button = UiFactory.Button(parent, name, "", color).At(x, y, width, height);
        return (button, UiFactory.CaptionOf(button));
    }
}
