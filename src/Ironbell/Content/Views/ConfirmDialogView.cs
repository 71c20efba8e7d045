using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The question asked before something that cannot be taken back: a box in the middle with a
/// title, the text and the two answers. It is a modal panel: the host dims and holds off the rest.
/// </summary>
public static class ConfirmDialogView
{
    public const string YesButton = "ConfirmYes";
    public const string NoButton = "ConfirmNo";
    private const float Width = 860f;
    private const float Height = 440f;

    public sealed record Parts(SceneObject Dialog, TextLabel Title, TextLabel Text, Button Yes, TextLabel YesCaption, Button No, Button Cross);

    public static Parts Build(SceneObject layer)
    {
        var (box, cross) = PanelUi.CentrePanel(layer, "Confirm Dialog", "", "ConfirmCross", Width, Height);
        var title = box.FindChild("Title")!.GetComponent<TextLabel>()!;
        var text = UiFactory.Label(box, "Text", "", UiTheme.SmallSize, UiTheme.Text).At(32, 92, Width - 64, 210);
        var no = UiFactory.Button(box, NoButton, "Cancel", UiTheme.ButtonBrown).At(32, Height - 112, 300, 84);
        var yes = UiFactory.Button(box, YesButton, "", UiTheme.ButtonRed).At(Width - 332, Height - 112, 300, 84);
        no.Owner.AddComponent<Tooltip>().text = "Keep things as they are (Esc).";
        yes.Owner.AddComponent<Tooltip>().text = "Yes (Enter).";
        return new Parts(box, title, text, yes, UiFactory.CaptionOf(yes), no, cross);
    }
}
