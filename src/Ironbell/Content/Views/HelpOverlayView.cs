using Ironbell.Platform;

namespace Ironbell;

/// <summary>The keys overlay: every hotkey and what it does, in two columns, over a dimmed screen.</summary>
public static class HelpOverlayView
{
    private const float Width = 1400f;
    private const float ColumnWidth = 650f;
    private const float KeyWidth = 220f;
    private const float Top = 96f;
    private const float LineHeight = 46f;

    public sealed record Parts(SceneObject Overlay, Button Close);

    public static Parts Build(SceneObject canvas, IReadOnlyList<KeyBinding> bindings)
    {
        var dim = UiFactory.Panel(canvas, "Help Overlay", new Color(0f, 0f, 0f, 0.45f), 0f);
        dim.PlaceFill();
        var perColumn = (bindings.Count + 1) / 2;
        var height = Top + perColumn * LineHeight + 30f;
        var box = UiFactory.Panel(dim.Owner, "Help Box", UiTheme.PanelBack).Anchored(0.5f, 0.5f, -Width / 2f, -height / 2f, Width, height).Owner;
        UiFactory.Label(box, "Title", "Keys", UiTheme.TitleSize, UiTheme.Gold).At(32, 14, 600, 60);
        var close = UiFactory.Button(box, "HelpClose", "Close", UiTheme.ButtonBrown).At(Width - 152, 18, 120, 56);
        for (var i = 0; i < bindings.Count; i++)
        {
            var x = 32f + i / perColumn * (ColumnWidth + 36f);
            var y = Top + i % perColumn * LineHeight;
            var keys = UiFactory.Panel(box, "Key " + bindings[i].Shown, UiTheme.RowBack, 8f).At(x, y, KeyWidth, LineHeight - 8f);
            keys.raycastTarget = false;
            UiFactory.Label(keys.Owner, "Keys", bindings[i].Shown, 22f, UiTheme.Gold, TextAlign.Center);
            UiFactory.Label(box, "Does " + bindings[i].Shown, bindings[i].Does, 22f, UiTheme.Text).At(x + KeyWidth + 16f, y, ColumnWidth - KeyWidth - 16f, LineHeight - 8f);
        }
        dim.Owner.SetActive(false);
        return new Parts(dim.Owner, close);
    }
}
