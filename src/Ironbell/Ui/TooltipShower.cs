using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Shows the tooltip of what the pointer rests on, after a short wait, beside the pointer and
/// inside the screen. The pointer is tested only when it moves: a still pointer costs nothing.
/// </summary>
public sealed class TooltipShower : Component
{
    public const float Delay = 0.45f;
    private const float CharWidth = 0.56f;
    private const float MaxWidth = 640f;

    public Image box = null!;
    public TextLabel label = null!;

    private Vector2 pointer = new(float.NaN);
    private Tooltip? hovered;
    private float rested;

    /// <summary>The tooltip on screen now, or null.</summary>
    public string? Shown => box.Owner.activeSelf ? label.text : null;

    public override void Update()
    {
        var input = Scene.Input;
        if (!input.MousePresent)
        {
            Hide();
            return;
        }
        if (input.MousePosition != pointer)
        {
            pointer = input.MousePosition;
            var now = TooltipAt(pointer);
            if (now != hovered)
            {
                hovered = now;
                rested = 0f;
                Hide();
            }
        }
        if (hovered is null || hovered.Destroyed || !hovered.Owner.ActiveInHierarchy)
        {
            hovered = null;
            Hide();
            return;
        }
        rested += Scene.Time.UnscaledDeltaTime;
        if (rested >= Delay)
        {
            Show(hovered.text);
        }
    }

    private Tooltip? TooltipAt(Vector2 at)
    {
        for (var o = Scene.Ui.HitTest(at)?.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Tooltip>() is { } tooltip)
            {
                return tooltip;
            }
            if (o.GetComponent<Canvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    // Below and right of the pointer, moved back inside the screen where it would leave it.
    private void Show(string text)
    {
        var scale = Canvas.ScaleFor(Scene.Screen);
        var area = Canvas.ReferenceArea(Scene.Screen);
        var size = new Vector2(MathF.Min(MaxWidth, text.Length * label.fontSize * CharWidth + 36f), label.fontSize * 1.9f);
        var at = pointer / scale + new Vector2(18f, 26f);
        at.X = MathF.Min(at.X, area.Width - size.X - 8f);
        at.Y = at.Y + size.Y > area.Height - 8f ? pointer.Y / scale - size.Y - 12f : at.Y;
        label.text = text;
        box.PlaceBox(at.X, at.Y, size.X, size.Y);
        box.Owner.SetActive(true);
    }

    private void Hide()
    {
        if (box.Owner.activeSelf)
        {
            box.Owner.SetActive(false);
        }
    }
}
