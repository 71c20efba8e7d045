/*
 * Walks the element list once, setting the clip for each element and then drawing it by its widget
 * type. Scroll views draw nothing when met: they wait on the openScrolls stack until an element
 * outside them arrives, or the list ends, and only then get their thumb. This relies on a scroll
 * view's content following it directly in the list. Rects are already in screen pixels, while
 * sizes held by the widgets are multiplied by the element's scale. The scissor is shared with the
 * image painter, so both work on the same clip.
 */
using System.Numerics;
using Ironbell.Platform;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;
using RlColor = Raylib_cs.Color;

namespace Ironbell.Desktop;

/// <summary>
/// Draws laid-out widgets in their order, each within its clip and at its opacity. A button the
/// pointer is over is lightened (darkened while held); a scroll view's thumb is drawn over its
/// content once the content has been drawn.
/// </summary>
internal sealed class UiRenderer
{
    private static readonly RlColor ScrollTrack = new(0, 0, 0, 60);
    private static readonly RlColor ScrollThumb = RayColor.From(UiTheme.TextDim, 0.9f);

    private readonly Scissor scissor = new();
    private readonly TextPainter text;
    private readonly ImagePainter images;
    private readonly Stack<UiElement> openScrolls = new();

    public UiRenderer(UiFont font, IconCache icons)
    {
        text = new TextPainter(font);
        images = new ImagePainter(scissor, icons);
    }

    public void Draw(IReadOnlyList<UiElement> elements, Screen screen)
    {
        scissor.Begin(screen.Width, screen.Height);
        foreach (var e in elements)
        {
            // A scroll view skipped here is never pushed, so it gets no thumb either.
            if (e.Alpha <= 0.004f)
            {
                continue;
            }
            // Must come before the clip is set, because drawing a thumb sets the clip to that of
            // its scroll view.
            CloseScrollsNotAbove(e.Widget.Owner);
            scissor.Set(e.Clip);
            switch (e.Widget)
            {
                case Image image:
                    images.Draw(image, e.Rect, e.Scale, Tinted(image, e.Alpha), e.Alpha);
                    break;
                case TextLabel label:
                    DrawLabel(label, e);
                    break;
                case Slider slider:
                    DrawSlider(slider, e.Rect, e.Alpha);
                    break;
                case Toggle toggle:
                    DrawToggle(toggle, e.Rect, e.Scale, e.Alpha);
                    break;
                case Particles particles:
                    DrawParticles(particles, e);
                    break;
                case ScrollView:
                    openScrolls.Push(e);
                    break;
            }
        }
        // Null is inside nothing, so this closes the views still open when the list ends on their
        // content.
        CloseScrollsNotAbove(null);
        scissor.End();
    }

    private static RlColor Tinted(Image image, float alpha)
    {
        var color = image.color;
        // Only the image the button names as its target changes, not other images on the same
        // object. Held is tested before Hovered, so a button that is both darkens. The image's own
        // alpha is put back after each blend.
        if (image.Owner.GetComponent<Button>() is { interactable: true } button && button.targetGraphic == image)
        {
            if (button.Held)
            {
                color = color.Lerp(Color.Black, 0.15f) with { A = color.A };
            }
            else if (button.Hovered)
            {
                color = color.Lerp(Color.White, 0.12f) with { A = color.A };
            }
        }
        return RayColor.From(color, alpha);
    }

    private void DrawLabel(TextLabel label, UiElement e)
    {
        var size = label.fontSize * e.Scale;
        if (label.outline > 0f)
        {
            text.DrawOutline(label.text, e.Rect, size, label.alignment, label.outline * e.Scale, RayColor.From(label.outlineColor, e.Alpha));
        }
        text.Draw(label.text, e.Rect, size, label.alignment, RayColor.From(label.color, e.Alpha));
    }

    private static void DrawParticles(Particles particles, UiElement e)
    {
        var origin = e.Rect.Center;
        foreach (var p in particles.Live)
        {
            // Positions count from the centre of the rect in unscaled units, and Size is a
            // diameter: size 10 at scale 2 gives a radius of 10 pixels.
            var at = origin + p.Position * e.Scale;
            var radius = p.Size * e.Scale / 2f;
            var color = RayColor.From(p.Color, e.Alpha);
            switch (p.Shape)
            {
                case ParticleShape.Ring:
                    // A thickness beyond the radius would make the inner radius negative; held at
                    // 0, the ring becomes a full disc.
                    DrawRing(at, MathF.Max(0f, radius - p.Thickness * e.Scale), radius, 0f, 360f, 36, color);
                    break;
                case ParticleShape.Spark:
                    DrawPoly(at, 4, radius, p.Angle, color);
                    break;
                default:
                    DrawCircleV(at, radius, color);
                    break;
            }
        }
    }

    private void DrawSlider(Slider slider, UiRect rect, float alpha)
    {
        var bar = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        DrawRectangleRounded(bar, 1f, 12, RayColor.From(slider.backColor, alpha));
        if (slider.Fraction <= 0f)
        {
            return;
        }
        // The fill is the left part of a bar as long as the fill or, when shorter, one round end.
        var outer = scissor.Current;
        // For a bar 200 by 20 at fraction 0.05 the clip is 10 wide but the shape 20, so the left
        // half of a proper round end shows instead of a squeezed one. Intersecting with the outer
        // clip keeps the fill from showing where the bar itself is cut off.
        scissor.Set(outer.Intersect(rect with { Width = rect.Width * slider.Fraction }));
        var fill = bar with { Width = MathF.Max(rect.Width * slider.Fraction, MathF.Min(rect.Height, rect.Width)) };
        DrawRectangleRounded(fill, 1f, 12, RayColor.From(slider.fillColor, alpha));
        scissor.Set(outer);
    }

    private void DrawToggle(Toggle toggle, UiRect rect, float scale, float shownAlpha)
    {
        var alpha = (toggle.interactable ? 1f : 0.5f) * shownAlpha;
        // A rect 50 high at scale 1 gives a track 35 high and 66.5 wide. The knob's radius is then
        // 14 and its centre 17.5 from the track's end, which leaves a 3.5 margin around it.
        var trackHeight = MathF.Min(rect.Height * 0.7f, 44f * scale);
        var trackWidth = trackHeight * 1.9f;
        var track = new Rectangle(rect.Right - trackWidth, rect.Y + (rect.Height - trackHeight) / 2f, trackWidth, trackHeight);
        DrawRectangleRounded(track, 1f, 16, RayColor.From(toggle.isOn ? UiTheme.ButtonGreen : UiTheme.ButtonDisabled, alpha));
        var knobRadius = trackHeight * 0.4f;
        var knobX = toggle.isOn ? track.X + trackWidth - trackHeight / 2f : track.X + trackHeight / 2f;
        DrawCircleV(new Vector2(knobX, track.Y + trackHeight / 2f), knobRadius, RayColor.From(UiTheme.Text, alpha));
        // The label gets what the track and a gap leave over, never less than zero however narrow
        // the rect.
        var labelRect = rect with { Width = MathF.Max(0f, rect.Width - trackWidth - 12f * scale) };
        text.Draw(toggle.label, labelRect, MathF.Min(rect.Height * 0.55f, UiTheme.BodySize * scale), TextAlign.Left, RayColor.From(UiTheme.Text, alpha));
    }

    /// <summary>Draws the thumbs of the open scroll views that obj is not inside of.</summary>
    private void CloseScrollsNotAbove(SceneObject? obj)
    {
        // The innermost view is on top, so nested views close from the inside out: an element
        // beside an inner view but within the outer one closes only the inner.
        while (openScrolls.Count > 0 && (obj is null || !IsInside(obj, openScrolls.Peek().Widget.Owner)))
        {
            var e = openScrolls.Pop();
            scissor.Set(e.Clip);
            DrawScrollThumb((ScrollView)e.Widget, e.Rect, e.Scale, e.Alpha);
        }
    }

    /// <summary>
    /// The walk up the parents starts at obj itself, so another widget on the scroll view's own
    /// object does not close it.
    /// </summary>
    private static bool IsInside(SceneObject obj, SceneObject container)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == container)
            {
                return true;
            }
        }
        return false;
    }

    private static void DrawScrollThumb(ScrollView scroll, UiRect rect, float scale, float alpha)
    {
        // Back to unscaled units, the ones contentHeight is compared in below.
        var viewport = rect.Height / scale;
        var max = scroll.MaxScroll(viewport);
        if (max <= 0f)
        {
            return;
        }
        var inset = 4f * scale;
        var width = 8f * scale;
        var track = new Rectangle(rect.Right - width - inset, rect.Y + inset, width, rect.Height - 2f * inset);
        DrawRectangleRounded(track, 1f, 8, Faded(ScrollTrack, alpha));
        // With a 392 track, a viewport of 400 and content of 1600 the thumb is 98 high; at half
        // the maximum scroll it sits 294 * 0.5 = 147 down. Very long content would shrink it to a
        // sliver, hence the minimum of 32 scaled units. The clamp below keeps it on the track when
        // the offset runs past either end.
        var thumbHeight = MathF.Max(track.Height * viewport / scroll.contentHeight, 32f * scale);
        var thumbY = track.Y + (track.Height - thumbHeight) * Math.Clamp(scroll.scrollOffset / max, 0f, 1f);
        DrawRectangleRounded(new Rectangle(track.X, thumbY, width, thumbHeight), 1f, 8, Faded(ScrollThumb, alpha));
    }

    /// <summary>
    /// Scales the alpha the colour already has, so the track's 60 at half opacity becomes 30. The
    /// clamp keeps the product within a byte.
    /// </summary>
    private static RlColor Faded(RlColor c, float alpha) => c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };
}
