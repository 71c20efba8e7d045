namespace Ironbell.Platform;

/// <summary>
/// A clipped viewport over a taller content object (its first child). The wheel and drags
/// scroll it; the renderer draws the scroll position.
/// </summary>
public sealed class ScrollView : Widget
{
    public float scrollOffset;
    public float contentHeight;
    /// <summary>Reference pixels per unit of the wheel axis; a notch of the wheel is 0.1, so 120 px.</summary>
    public float wheelStep = 1200f;

    public SceneObject? content;

    public float MaxScroll(float viewportHeight) => MathF.Max(0f, contentHeight - viewportHeight);

    public void ScrollBy(float delta, float viewportHeight)
    {
        scrollOffset = Math.Clamp(scrollOffset + delta, 0f, MaxScroll(viewportHeight));
        if (content?.GetComponent<Widget>() is { } w)
        {
            var height = w.offsetMax.Y - w.offsetMin.Y;
            w.offsetMin = w.offsetMin with { Y = -scrollOffset };
            w.offsetMax = w.offsetMax with { Y = -scrollOffset + height };
        }
    }
}
