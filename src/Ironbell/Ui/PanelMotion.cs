using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// How panels open and close: a short slide or pop with a fade, well under 200 ms. The panel is
/// open (and takes the pointer) from the first frame; the motion only shows it arriving. A
/// closed panel is hidden at once and what is left of it fades out without taking the pointer.
/// </summary>
public static class PanelMotion
{
    public const float OpenSeconds = 0.16f;
    public const float CloseSeconds = 0.12f;
    private const float SlideIn = 56f;
    private const float SlideOut = 32f;
    private const float PopFrom = 0.92f;
    private const float PopTo = 0.96f;

    public static void Open(Widget panel, PanelKind kind)
    {
        panel.Placement.linger = 0f;
        panel.alpha = 0f;
        panel.Scene.Tweens.Run(OpenSeconds, t =>
        {
            panel.alpha = Math.Clamp(t * 1.6f, 0f, 1f);
            if (kind == PanelKind.Main)
            {
                panel.shift = new Vector2(SlideIn * (1f - t), 0f);
            }
            else
            {
                panel.scale = new Vector2(PopFrom + (1f - PopFrom) * t);
            }
        }, kind == PanelKind.Main ? Ease.OutCubic : Ease.OutBack, KeyOf(panel), panel.Owner).onComplete = () => Rest(panel);
    }

    public static void Close(Widget panel, PanelKind kind)
    {
        panel.Placement.linger = panel.alpha;
        panel.alpha = 1f;
        var from = panel.Placement.linger;
        panel.Scene.Tweens.Run(CloseSeconds, t =>
        {
            panel.Placement.linger = from * (1f - t);
            if (kind == PanelKind.Main)
            {
                panel.shift = new Vector2(SlideOut * t, 0f);
            }
            else
            {
                panel.scale = new Vector2(1f - (1f - PopTo) * t);
            }
        }, Ease.OutQuad, KeyOf(panel), panel.Owner).onComplete = () => Rest(panel);
    }

    /// <summary>Fades a widget in (shown) or what is left of it out (hidden), without moving it.</summary>
    public static void Fade(Widget widget, bool shown)
    {
        if (shown)
        {
            widget.Placement.linger = 0f;
            widget.alpha = 0f;
            widget.Scene.Tweens.Run(OpenSeconds, t => widget.alpha = t, Ease.OutQuad, KeyOf(widget), widget.Owner).onComplete = () => Rest(widget);
            return;
        }
        widget.Placement.linger = widget.alpha;
        widget.alpha = 1f;
        var from = widget.Placement.linger;
        widget.Scene.Tweens.Run(CloseSeconds, t => widget.Placement.linger = from * (1f - t), Ease.OutQuad, KeyOf(widget), widget.Owner).onComplete = () => Rest(widget);
    }

    /// <summary>Where a panel stands when no motion runs: whole, in place, and nothing left of it once hidden.</summary>
    private static void Rest(Widget panel)
    {
        panel.alpha = 1f;
        panel.shift = Vector2.Zero;
        panel.scale = Vector2.One;
        panel.Placement.linger = 0f;
    }

    private static object KeyOf(Widget panel) => panel.Placement;
}
