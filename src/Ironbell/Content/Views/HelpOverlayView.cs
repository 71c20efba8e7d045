/*
 * Builds the list of hotkeys from the bindings it is given, and sizes the panel to fit them. Build
 * fills the left column first, then the right.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The keys overlay: every hotkey and what it does, in two columns; a modal panel, so the host dims what is behind it.</summary>
public static class HelpOverlayView
{
    private const float Width = 900f;
    private const float ColumnWidth = 416f;
    private const float KeyWidth = 210f;
    private const float Top = 88f;
    private const float LineHeight = 46f;

    public sealed record Parts(SceneObject Overlay, Button Close);

    public static Parts Build(SceneObject layer, IReadOnlyList<KeyBinding> bindings)
    {
        // Rounds up, so an odd binding goes left: 7 bindings give 4 and 3, and a height of 302.
        // With none this is 0, but the loop that divides by it does not run.
        var perColumn = (bindings.Count + 1) / 2;
        var height = Top + perColumn * LineHeight + 30f;
        var (box, close) = PanelUi.CentrePanel(layer, "Help Overlay", "Keys", "HelpClose", Width, height);
        for (var i = 0; i < bindings.Count; i++)
        {
            // The integer division comes first and yields column 0 or 1. With 4 per column, index
            // 5 lands at x 460, y 134.
            var x = 24f + i / perColumn * (ColumnWidth + 20f);
            var y = Top + i % perColumn * LineHeight;
            var keys = UiFactory.Panel(box, "Key " + bindings[i].Shown, UiTheme.RowBack, 8f).At(x, y, KeyWidth, LineHeight - 8f);
            keys.raycastTarget = false;
            UiFactory.Label(keys.Owner, "Keys", bindings[i].Shown, 22f, UiTheme.Gold, TextAlign.Center);
            UiFactory.Label(box, "Does " + bindings[i].Shown, bindings[i].Does, 22f, UiTheme.Text).At(x + KeyWidth + 10f, y, ColumnWidth - KeyWidth - 10f, LineHeight - 8f);
        }
        return new Parts(box, close);
    }
}
