using Ironbell.Platform;

namespace Ironbell;

/// <summary>The note shown for a moment low in the middle of the screen, over the panel buttons: an achievement, what a tool did or why it did not.</summary>
public static class ToastView
{
    private const float Width = 900f;
    private const float Height = 110f;

    public sealed record Parts(Image Box, Image Stripe, TextLabel Text);

    public static Parts Build(SceneObject overlay)
    {
        var back = UiFactory.Panel(overlay, "Toast", UiTheme.PanelBack, 16f).Anchored(0.5f, 1f, -Width / 2f, -Height - 130f, Width, Height);
        back.raycastTarget = false;
        var stripe = UiFactory.Panel(back.Owner, "Stripe", UiTheme.Gold, 8f).At(14, 14, 12, Height - 28);
        stripe.raycastTarget = false;
        var text = UiFactory.Label(back.Owner, "Text", "", UiTheme.SmallSize, UiTheme.Text).At(44, 8, Width - 64, Height - 16);
        back.Owner.SetActive(false);
        return new Parts(back, stripe, text);
    }
}
