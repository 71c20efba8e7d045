/*
 * Builds one boost panel that names no particular boost. The title, icon picture and watch caption
 * are left blank and the time and bar at zero, so the same panel can show whichever boost a caller
 * writes into Parts.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The boost panel: name, icon, time left with its bar, the advert button and a close button.</summary>
public static class BoostPanelView
{
    private const float Width = 700f;
    private const float Height = 460f;

    public sealed record Parts(SceneObject Panel, TextLabel Title, Button Close, Image Icon, TextLabel Time, Image Progress, Button Watch, TextLabel WatchCaption);

    public static Parts Build(SceneObject layer)
    {
        var (panel, close) = PanelUi.CentrePanel(layer, "Boost Panel", "", "BoostClose", Width, Height);
        // The frame is made with an empty title, and its label is then looked up by child name.
        // CentrePanel has to keep a child called "Title" with a TextLabel, or this line fails on
        // null.
        var title = panel.FindChild("Title")!.GetComponent<TextLabel>()!;
        var iconBack = UiFactory.Panel(panel, "Icon Back", new Color(0.95f, 0.9f, 0.8f, 0.12f), 14f).At(28, 92, 180, 180).Owner;
        var icon = UiFactory.Panel(iconBack, "Icon", Color.White, 0f);
        icon.raycastTarget = false;
        icon.PlaceFill(10f);

        UiFactory.Label(panel, "Time Caption", "Time left", UiTheme.SmallSize, UiTheme.TextDim).At(236, 96, 456, 32);
        var time = UiFactory.Label(panel, "Time", "00:00:00", 60f, UiTheme.Gold).At(236, 130, 456, 72);
        var bar = UiFactory.Panel(panel, "Progress Back", new Color(0.05f, 0.04f, 0.03f, 0.9f), 10f).At(236, 224, 436, 36).Owner;
        var progress = UiFactory.Panel(bar, "Progress", UiTheme.Gold, 8f);
        progress.PlaceFill(4f);
        // The bar grows through fillAmount, not by resizing, so it keeps its 4 inset.
        progress.fillMethod = FillMethod.Horizontal;
        progress.fillAmount = 0f;

        var watch = UiFactory.Button(panel, "BoostWatch", "", UiTheme.ButtonGreen).At(28, 300, Width - 56, 132);
        return new Parts(panel, title, close, icon, time, progress, watch, UiFactory.CaptionOf(watch));
    }
}
