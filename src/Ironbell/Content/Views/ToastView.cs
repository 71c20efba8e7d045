using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The note shown for a moment low in the middle of the screen, over the panel buttons, or beside an open main panel: an achievement, what a tool did or why it did not.</summary>
public static class ToastView
{
    public const float Width = 900f;
    public const float Height = 110f;

    /// <summary>How far above the window's bottom the note's bottom stands.</summary>
    public const float Lift = 130f;

    /// <summary>The narrowest a note may be made to stand beside a panel.</summary>
    public const float LeastWidth = 560f;

    public sealed record Parts(Image Box, Image Stripe, TextLabel Text);

    public static Parts Build(SceneObject overlay)
    {
        var back = UiFactory.Panel(overlay, "Toast", UiTheme.PanelBack, 16f).Anchored(0.5f, 1f, -Width / 2f, -Height - Lift, Width, Height);
        back.raycastTarget = false;
        var stripe = UiFactory.Panel(back.Owner, "Stripe", UiTheme.Gold, 8f).At(14, 14, 12, Height - 28);
        stripe.raycastTarget = false;
        var text = UiFactory.Label(back.Owner, "Text", "", UiTheme.SmallSize, UiTheme.Text);
        text.Place(Vector2.Zero, Vector2.One, new Vector2(44, 8), new Vector2(-20, -8));
        back.Owner.SetActive(false);
        return new Parts(back, stripe, text);
    }

    /// <summary>Where the note stands when nothing asks it elsewhere, in reference pixels of an area of this size.</summary>
    public static UiRect Home(float areaWidth, float areaHeight) =>
        new((areaWidth - Width) / 2f, areaHeight - Lift - Height, Width, Height);
}
