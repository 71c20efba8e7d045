using Ironbell.Platform;

namespace Ironbell;

/// <summary>The one tooltip box, over everything: placed beside the pointer when shown.</summary>
public static class TooltipView
{
    public sealed record Parts(Image Box, TextLabel Text);

    public static Parts Build(SceneObject canvas)
    {
        var box = UiFactory.Panel(canvas, "Tooltip", new Color(0.08f, 0.06f, 0.04f, 0.96f), 10f);
        box.raycastTarget = false;
        var text = UiFactory.Label(box.Owner, "Text", "", 22f, UiTheme.Text, TextAlign.Center);
        text.PlaceFill(6f);
        box.Owner.SetActive(false);
        return new Parts(box, text);
    }
}
