using System.Numerics;
using Ironbell.Platform;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;
using RlColor = Raylib_cs.Color;

namespace Ironbell.Desktop;

/// <summary>
/// Draws laid-out widgets in their order, each within its clip. A button under the pointer is
/// lightened (darkened while held); a scroll view's thumb is drawn over its content once the
/// content has been drawn.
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

    /// <summary>Draws elements; hovered is the button under the pointer, pressed whether the left button is held.</summary>
    public void Draw(IReadOnlyList<UiElement> elements, Screen screen, Button? hovered, bool pressed)
    {
        var scale = Canvas.ScaleFor(screen);
        scissor.Begin(screen.Width, screen.Height);
        foreach (var e in elements)
        {
            CloseScrollsNotAbove(e.Widget.Owner, scale);
            scissor.Set(e.Clip);
            switch (e.Widget)
            {
                case Image image:
                    images.Draw(image, e.Rect, scale, Tinted(image, hovered, pressed));
                    break;
                case TextLabel label:
                    text.Draw(label.text, e.Rect, label.fontSize * scale, label.alignment, RayColor.From(label.color));
                    break;
                case Slider slider:
                    DrawSlider(slider, e.Rect);
                    break;
                case Toggle toggle:
                    DrawToggle(toggle, e.Rect, scale);
                    break;
                case ScrollView:
                    openScrolls.Push(e);
                    break;
            }
        }
        CloseScrollsNotAbove(null, scale);
        scissor.End();
    }

    /// <summary>The button a hit widget belongs to: on its object or an object above it, below any scroll view.</summary>
    public static Button? ButtonOf(Widget? hit)
    {
        for (var o = hit?.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { } button)
            {
                return button;
            }
            if (o.GetComponent<ScrollView>() is not null || o.GetComponent<Canvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    private static RlColor Tinted(Image image, Button? hovered, bool pressed)
    {
        var color = image.color;
        if (hovered is { interactable: true } && hovered.targetGraphic == image)
        {
            color = pressed ? color.Lerp(Color.Black, 0.15f) with { A = color.A } : color.Lerp(Color.White, 0.12f) with { A = color.A };
        }
        return RayColor.From(color);
    }

    private void DrawSlider(Slider slider, UiRect rect)
    {
        var bar = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        DrawRectangleRounded(bar, 1f, 12, RayColor.From(slider.backColor));
        if (slider.Fraction <= 0f)
        {
            return;
        }
        // The fill is the left part of a bar as long as the fill or, when shorter, one round end.
        var outer = scissor.Current;
        scissor.Set(outer.Intersect(rect with { Width = rect.Width * slider.Fraction }));
        var fill = bar with { Width = MathF.Max(rect.Width * slider.Fraction, MathF.Min(rect.Height, rect.Width)) };
        DrawRectangleRounded(fill, 1f, 12, RayColor.From(slider.fillColor));
        scissor.Set(outer);
    }

    private void DrawToggle(Toggle toggle, UiRect rect, float scale)
    {
        var alpha = toggle.interactable ? 1f : 0.5f;
        var trackHeight = MathF.Min(rect.Height * 0.7f, 44f * scale);
        var trackWidth = trackHeight * 1.9f;
        var track = new Rectangle(rect.Right - trackWidth, rect.Y + (rect.Height - trackHeight) / 2f, trackWidth, trackHeight);
        DrawRectangleRounded(track, 1f, 16, RayColor.From(toggle.isOn ? UiTheme.ButtonGreen : UiTheme.ButtonDisabled, alpha));
        var knobRadius = trackHeight * 0.4f;
        var knobX = toggle.isOn ? track.X + trackWidth - trackHeight / 2f : track.X + trackHeight / 2f;
        DrawCircleV(new Vector2(knobX, track.Y + trackHeight / 2f), knobRadius, RayColor.From(UiTheme.Text, alpha));
        var labelRect = rect with { Width = MathF.Max(0f, rect.Width - trackWidth - 12f * scale) };
        text.Draw(toggle.label, labelRect, MathF.Min(rect.Height * 0.55f, UiTheme.BodySize * scale), TextAlign.Left, RayColor.From(UiTheme.Text, alpha));
    }

    /// <summary>Draws the thumbs of the open scroll views that obj is not inside of.</summary>
    private void CloseScrollsNotAbove(SceneObject? obj, float scale)
    {
        while (openScrolls.Count > 0 && (obj is null || !IsInside(obj, openScrolls.Peek().Widget.Owner)))
        {
            var e = openScrolls.Pop();
            scissor.Set(e.Clip);
            DrawScrollThumb((ScrollView)e.Widget, e.Rect, scale);
        }
    }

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

    private static void DrawScrollThumb(ScrollView scroll, UiRect rect, float scale)
    {
        var viewport = rect.Height / scale;
        var max = scroll.MaxScroll(viewport);
        if (max <= 0f)
        {
            return;
        }
        var inset = 4f * scale;
        var width = 8f * scale;
        var track = new Rectangle(rect.Right - width - inset, rect.Y + inset, width, rect.Height - 2f * inset);
        DrawRectangleRounded(track, 1f, 8, ScrollTrack);
        var thumbHeight = MathF.Max(track.Height * viewport / scroll.contentHeight, 32f * scale);
        var thumbY = track.Y + (track.Height - thumbHeight) * Math.Clamp(scroll.scrollOffset / max, 0f, 1f);
        DrawRectangleRounded(new Rectangle(track.X, thumbY, width, thumbHeight), 1f, 8, ScrollThumb);
    }
}
