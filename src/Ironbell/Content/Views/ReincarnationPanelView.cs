/*
 * Builds the rebirth panel with its fixed explanation, three captioned figures and the rebirth
 * button. Build calls Line for each figure and returns the value labels, which read "0" until a
 * caller writes to them.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The rebirth panel: what the run has earned, the fame a rebirth gives now, the fame held, and
/// the rebirth button, hidden until a run has earned enough.
/// </summary>
public static class ReincarnationPanelView
{
    public const string CloseName = "CloseRebirth";
    private const float Width = 720f;
    private const float Height = 470f;

    public sealed record Parts(SceneObject Panel, TextLabel Earned, TextLabel Gain, TextLabel Held, Button Reincarnate, Button Close);

    public static Parts Build(SceneObject layer)
    {
        var (obj, close) = PanelUi.CentrePanel(layer, "Reincarnation Panel", "Rebirth", CloseName, Width, Height);
        UiFactory.Label(obj, "Text", "Give up this run's gold, items and upgrades for fame.", UiTheme.SmallSize, UiTheme.Text).At(24, 84, 672, 34);
        UiFactory.Label(obj, "Text 2", "Fame and relics stay with you. Earn over 1b gold in a run to be reborn.", UiTheme.SmallSize, UiTheme.TextDim).At(24, 122, 672, 34);
        var earned = Line(obj, "Run Earned", "Earned this run", 184, UiTheme.Gold);
        var gain = Line(obj, "Run Fame Gain", "Fame on rebirth", 226, UiTheme.Fame);
        var held = Line(obj, "Fame Held", "Fame held", 268, UiTheme.Fame);
        var button = UiFactory.Button(obj, "Reincarnate", "Be reborn", UiTheme.ButtonRed, UiTheme.TitleSize).At(180, 330, 360, 110);
        // Only the button is hidden here, not the panel, so the figures can be read before a
        // rebirth is on offer. Whoever holds Parts has to activate it.
        button.Owner.SetActive(false);
        return new Parts(obj, earned, gain, held, button, close);
    }

    /// <summary>
    /// Adds a caption and a right-aligned value on one row and returns only the value, since the
    /// caption stays fixed. Rows are 40 tall and the calls step y by 42, so a closer step would
    /// make them overlap.
    /// </summary>
    private static TextLabel Line(SceneObject panel, string name, string caption, float y, Color color)
    {
        UiFactory.Label(panel, name + " Caption", caption, UiTheme.BodySize, UiTheme.TextDim).At(24, y, 330, 40);
        return UiFactory.Label(panel, name, "0", UiTheme.BodySize, color, TextAlign.Right).At(360, y, 336, 40);
    }
}
