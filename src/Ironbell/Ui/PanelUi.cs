using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The shapes the shop's panels share: a main panel (the arranger places it on the right) or a
/// panel in the middle of the screen, each with its title and close button; a scrolling list;
/// a buy button; the purchase-multiplier button; a small caption before a value, with its tooltip.
/// </summary>
public static class PanelUi
{
    /// <summary>The width the main panels' contents are laid out for.</summary>
    public const float Width = 840f;
    public const float RowWidth = Width - 40f;
    public const float HeaderHeight = 84f;
    private const float CloseSize = 60f;

    /// <summary>A panel and its close button.</summary>
    public sealed record Framed(SceneObject Panel, Button Close);

    /// <summary>A hidden main panel with its title and close button; its place is the arranger's.</summary>
    public static Framed MainPanel(SceneObject layer, string name, string title, string closeName)
    {
        var panel = Back(layer, name).At(0, 0, Width, 800).Owner;
        return Finish(panel, title, closeName, Width);
    }

    /// <summary>A hidden panel of the given size in the middle of the screen, with its title and close button.</summary>
    public static Framed CentrePanel(SceneObject layer, string name, string title, string closeName, float width, float height)
    {
        var panel = Back(layer, name).Anchored(0.5f, 0.5f, -width / 2f, -height / 2f, width, height).Owner;
        return Finish(panel, title, closeName, width);
    }

    /// <summary>A clipped list that fills the panel below top; rows go in its content, which <see cref="SetListHeight"/> sizes.</summary>
    public static SceneObject ScrollList(SceneObject panel, string name, float top, float rowHeight)
    {
        var viewport = UiFactory.Panel(panel, name, new Color(0f, 0f, 0f, 0.18f), 10f);
        viewport.Place(Vector2.Zero, Vector2.One, new Vector2(16, top), new Vector2(-16, -16));
        var scroll = viewport.Owner.AddComponent<ScrollView>();
        var content = UiFactory.Group(viewport.Owner, "Rows", 0, 0, 0, 0);
        content.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero);
        scroll.content = content;
        // A wheel notch is a tenth on the wheel axis: one notch scrolls one row.
        scroll.wheelStep = rowHeight * 10f;
        return content;
    }

    /// <summary>The group inside a list row that its parts are placed in, inset from the row's rounded back.</summary>
    public static SceneObject RowInner(SceneObject row)
    {
        var inner = UiFactory.Group(row, "Inner", 0, 0, 0, 0);
        inner.GetComponent<Widget>()!.Place(Vector2.Zero, Vector2.One, new Vector2(6, 5), new Vector2(-6, -5));
        return inner;
    }

    /// <summary>Sizes a list's content for its rows, so it scrolls as far as the last one.</summary>
    public static void SetListHeight(SceneObject content, float height)
    {
        var widget = content.GetComponent<Widget>()!;
        widget.offsetMax = widget.offsetMax with { Y = widget.offsetMin.Y + height };
        if (content.Parent?.GetComponent<ScrollView>() is { } scroll)
        {
            scroll.contentHeight = height;
        }
    }

    /// <summary>The purchase-multiplier button of a panel's header, at its right, before the close button.</summary>
    public static Button CountBuyButton(SceneObject panel, float panelWidth)
    {
        var button = UiFactory.Button(panel, "CountBuy", "X1", UiTheme.ButtonBrown).At(panelWidth - 16 - CloseSize - 12 - 120, 14, 120, 56);
        button.Owner.AddComponent<Tooltip>().text = "Levels bought with one press: X1, X10, X25, X50, X100 or X1000. Press to change it.";
        return button;
    }

    /// <summary>A dim caption and, right after it, the label that shows the value; both under one tooltip. Returns the value label.</summary>
    public static TextLabel Captioned(SceneObject parent, string name, string caption, float x, float y, float captionWidth, float valueWidth, Color valueColor, string tip = "")
    {
        var area = UiFactory.Group(parent, name + " Area", x, y, captionWidth + valueWidth, 30);
        if (tip.Length > 0)
        {
            area.GetComponent<Image>()!.raycastTarget = true;
            area.AddComponent<Tooltip>().text = tip;
        }
        UiFactory.Label(area, name + " Caption", caption, UiTheme.SmallSize, UiTheme.TextDim).At(0, 0, captionWidth, 30);
        return UiFactory.Label(area, name, "", UiTheme.SmallSize, valueColor).At(captionWidth, 0, valueWidth, 30);
    }

    /// <summary>A buy button whose caption is the price label.</summary>
    public static (Button Button, TextLabel Price) BuyButton(SceneObject parent, string name, Color color, float x, float y, float width, float height)
    {
        var button = UiFactory.Button(parent, name, "", color).At(x, y, width, height);
        return (button, UiFactory.CaptionOf(button));
    }

    private static Image Back(SceneObject layer, string name)
    {
        var back = UiFactory.Panel(layer, name, UiTheme.PanelBack);
        back.outlineColor = UiTheme.PanelBorder;
        back.outlineWidth = 3f;
        return back;
    }

    private static Framed Finish(SceneObject panel, string title, string closeName, float width)
    {
        UiFactory.Label(panel, "Title", title, UiTheme.TitleSize, UiTheme.Gold).At(24, 12, width - 48 - CloseSize, 56);
        var close = UiFactory.Button(panel, closeName, "×", UiTheme.ButtonBrown, UiTheme.TitleSize).At(width - 16 - CloseSize, 14, CloseSize, 56);
        close.Owner.AddComponent<Tooltip>().text = "Close";
        panel.SetActive(false);
        return new Framed(panel, close);
    }
}
