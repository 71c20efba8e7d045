using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The question asked before something that cannot be taken back: the screen dimmed (and kept
/// from clicks) behind a box with a title, the text, and the two answers.
/// </summary>
public static class ConfirmDialogView
{
    public const string YesButton = "ConfirmYes";
    public const string NoButton = "ConfirmNo";
    private const float Width = 860f;
    private const float Height = 440f;

    public sealed record Parts(SceneObject Dialog, TextLabel Title, TextLabel Text, Button Yes, TextLabel YesCaption, Button No);

    public static Parts Build(SceneObject canvas)
    {
        var dim = UiFactory.Panel(canvas, "Confirm Dialog", new Color(0f, 0f, 0f, 0.6f), 0f);
        dim.PlaceFill();
        var box = UiFactory.Panel(dim.Owner, "Confirm Box", UiTheme.PanelBack).Anchored(0.5f, 0.5f, -Width / 2f, -Height / 2f, Width, Height).Owner;
        var title = UiFactory.Label(box, "Title", "", UiTheme.TitleSize, UiTheme.Gold).At(32, 18, Width - 64, 60);
        var text = UiFactory.Label(box, "Text", "", UiTheme.SmallSize, UiTheme.Text).At(32, 92, Width - 64, 210);
        var no = UiFactory.Button(box, NoButton, "Cancel", UiTheme.ButtonBrown).At(32, Height - 112, 300, 84);
        var yes = UiFactory.Button(box, YesButton, "", UiTheme.ButtonRed).At(Width - 332, Height - 112, 300, 84);
        dim.Owner.SetActive(false);
        return new Parts(dim.Owner, title, text, yes, UiFactory.CaptionOf(yes), no);
    }
}
