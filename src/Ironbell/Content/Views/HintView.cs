using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The first minute's hints: an arrow with a few words pointing at a button (built as the
/// button's child, so it follows it wherever the button is laid out), or words alone over the
/// shop. None of it takes the pointer; each starts hidden.
/// </summary>
public static class HintView
{
    private const float ArrowSize = 56f;
    private const float BubbleWidth = 260f;
    private const float BubbleHeight = 64f;

    /// <summary>Points down at the target from above it; the words start at its left edge, so a target at the window's left keeps them on screen.</summary>
    public static SceneObject Above(SceneObject target, string text)
    {
        var root = Root(target);
        Arrow(root, "arrow").Anchored(0.5f, 0f, -ArrowSize / 2f, -ArrowSize - 6f, ArrowSize, ArrowSize);
        Bubble(root, text).Anchored(0f, 0f, 0f, -ArrowSize - 12f - BubbleHeight, BubbleWidth, BubbleHeight);
        return root;
    }

    /// <summary>What the hint above a target placed at target (reference pixels) takes of the screen, as high as its arrow bobs.</summary>
    public static UiRect RoomAbove(UiRect target)
    {
        var height = ArrowSize + 12f + BubbleHeight + FirstMinuteHints.BobPixels;
        return new UiRect(target.X, target.Y - height, MathF.Max(BubbleWidth, target.Width), height);
    }

    /// <summary>Points right at the target from its left: a template, for targets made later (an item row's button).</summary>
    public static Template LeftOf(string text) => new("Hint", scene =>
    {
        var root = scene.Create("Hint");
        var group = root.AddComponent<Image>();
        group.color = Color.Clear;
        group.raycastTarget = false;
        group.PlaceFill();
        Arrow(root, "arrow-right").Anchored(0f, 0.5f, -ArrowSize - 6f, -ArrowSize / 2f, ArrowSize, ArrowSize);
        Bubble(root, text).Anchored(0f, 0.5f, -ArrowSize - 12f - BubbleWidth, -BubbleHeight / 2f, BubbleWidth, BubbleHeight);
        root.SetActive(false);
        return root;
    });

    /// <summary>Words over the shop, a little above the middle of the screen.</summary>
    public static SceneObject OverShop(SceneObject layer, string text)
    {
        var root = UiFactory.Group(layer, "Tap Hint", 0, 0, 0, 0);
        root.GetComponent<Widget>()!.PlaceFill();
        Bubble(root, text).Anchored(0.5f, 0.42f, -230f, -40f, 460f, 80f);
        root.SetActive(false);
        return root;
    }

    private static SceneObject Root(SceneObject target)
    {
        var root = UiFactory.Group(target, "Hint", 0, 0, 0, 0);
        root.GetComponent<Widget>()!.PlaceFill();
        root.SetActive(false);
        return root;
    }

    private static Image Arrow(SceneObject root, string sprite)
    {
        var arrow = UiFactory.Panel(root, "Arrow", UiTheme.Gold, 0f);
        arrow.sprite = sprite;
        arrow.raycastTarget = false;
        return arrow;
    }

    private static Image Bubble(SceneObject root, string text)
    {
        var bubble = UiFactory.Panel(root, "Bubble", new Color(0.09f, 0.06f, 0.04f, 0.94f), 14f);
        bubble.raycastTarget = false;
        bubble.outlineColor = UiTheme.Gold;
        bubble.outlineWidth = 2.5f;
        var words = UiFactory.Label(bubble.Owner, "Words", text, UiTheme.SmallSize, UiTheme.Text, TextAlign.Center);
        words.PlaceFill(8f);
        return bubble;
    }
}
