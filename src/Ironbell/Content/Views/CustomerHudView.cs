/*
 * Builds the customer box at the origin in the size it is given; the position is set afterwards.
 * Build lays out the caption, count, spawn bar and badge, and returns the ones that change while
 * the shop runs.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The customer box: live customers against the capacity, the progress of the next spawn and a
/// badge shown while taps hurry the customers. Its place is the arranger's.
/// </summary>
public static class CustomerHudView
{
    public sealed record Parts(Image Box, TextLabel Count, Image SpawnFill, Image Hurried);

    public static Parts Build(SceneObject layer, BoxSize size)
    {
        var box = UiFactory.Panel(layer, "Customers Box", UiTheme.HudBack, 14f).At(0, 0, size.width, size.height);
        box.Owner.AddComponent<Tooltip>().text = "Customers in and on their way, and the most the shop lets in at once. The bar fills until the next one comes.";
        // Inner elements take this width less 28, a margin of 14 on each side, so they follow the
        // size passed in.
        var width = size.width;
        UiFactory.Label(box.Owner, "Caption", "Customers", UiTheme.SmallSize, UiTheme.TextDim).At(14, 6, width - 28, 30);
        var count = UiFactory.Label(box.Owner, "Customer Count", "0/5", 44f, UiTheme.Text).At(14, 34, width - 28, 50);
        var back = UiFactory.Panel(box.Owner, "Spawn Bar", new Color(0.05f, 0.04f, 0.03f, 0.9f), 8f).At(14, 96, width - 28, 20);
        var fill = UiFactory.Panel(back.Owner, "Spawn Fill", UiTheme.Gold, 8f);
        fill.PlaceFill();
        fill.fillMethod = FillMethod.Horizontal;
        // Starts empty; "0/5" above is likewise only a starting text until the count is written.
        fill.fillAmount = 0f;
        var hurried = UiFactory.Panel(box.Owner, "Hurried", UiTheme.ButtonBlue);
        hurried.sprite = "round";
        hurried.raycastTarget = false;
        // Measured from the box's right edge: starting 124 in and 112 wide, the badge ends 12
        // short of it at any box width.
        hurried.Anchored(1f, 0f, -124f, 6f, 112f, 30f);
        UiFactory.Label(hurried.Owner, "Hurried Text", "×2 pace", UiTheme.NoteSize, UiTheme.Text, TextAlign.Center);
        hurried.Owner.SetActive(false);
        return new Parts(box, count, fill, hurried);
    }
}
