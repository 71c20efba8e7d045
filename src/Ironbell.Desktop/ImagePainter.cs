/*
 * Draw rejects what would not show, turns the image's fill into either a clip or a sweep, and
 * hands over to DrawWhole, which picks the shape by sprite name. A horizontal fill draws the full
 * shape under a narrowed scissor, while a radial fill passes its fraction down as the sweep of a
 * sector. The scissor is shared state: code that narrows it saves the current clip, intersects
 * with it and puts it back after drawing. Model icons come from the icon cache and may not be
 * ready yet.
 */
using System.Numerics;
using Ironbell.Platform;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;
using RlColor = Raylib_cs.Color;

namespace Ironbell.Desktop;

/// <summary>
/// Draws images: a (rounded) rectangle with its outline, or the sprites "round" (fully
/// rounded), "circle", "ring", "arrow" (pointing down) and "model:NAME" (a model's icon). A
/// horizontal fill shows the left part; a radial fill shows a clockwise sector from the top.
/// </summary>
internal sealed class ImagePainter
{
    private const float RingThickness = 0.2f;
    private const float StartAngle = -90f;

    private readonly Scissor scissor;
    private readonly IconCache icons;

    public ImagePainter(Scissor scissor, IconCache icons)
    {
        this.scissor = scissor;
        this.icons = icons;
    }

    public void Draw(Image image, UiRect rect, float scale, RlColor color, float alpha)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        // Without a fill method the amount is ignored and the image counts as full; otherwise it
        // is held to 0..1, and zero draws nothing, not even the outline.
        var fill = image.fillMethod == FillMethod.None ? 1f : Math.Clamp(image.fillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }
        if (image.fillMethod == FillMethod.Horizontal && fill < 1f)
        {
            var outer = scissor.Current;
            // The shape keeps its full size and only the clip shrinks, so its corners don't
            // squash: 200 wide at 0.25 shows the left 50. Intersecting keeps an enclosing clip in
            // force.
            scissor.Set(outer.Intersect(rect with { Width = rect.Width * fill }));
            DrawWhole(image, rect, scale, color, 1f);
            scissor.Set(outer);
            return;
        }
        DrawWhole(image, rect, scale, color, fill);
        // Drawn after the fill so that it lies on top, and only for images without a sprite.
        if (image.outlineWidth > 0f && image.outlineColor.A > 0f && image.sprite is null)
        {
            DrawOutline(rect, image.cornerRadius * scale, image.outlineWidth * scale, RayColor.From(image.outlineColor, alpha));
        }
    }

    private static void DrawOutline(UiRect rect, float cornerRadius, float width, RlColor color)
    {
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var shorter = MathF.Min(rect.Width, rect.Height);
        // Raylib wants roundness as a fraction of half the shorter side: radius 10 on a 100 by 40
        // box gives 20 / 40 = 0.5, and from radius 20 the ends are half circles.
        var roundness = cornerRadius <= 0.5f ? 0f : Math.Clamp(2f * cornerRadius / shorter, 0f, 1f);
        DrawRectangleRoundedLinesEx(r, roundness, Math.Max(4, Segments(cornerRadius) / 4), MathF.Max(1f, width), color);
    }

    /// <summary>The image's shape; sweep is the radial fill (1 for all of it).</summary>
    private void DrawWhole(Image image, UiRect rect, float scale, RlColor color, float sweep)
    {
        var centre = rect.Center;
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        // Degrees run clockwise from the right, so -90 is the top; a sweep of 0.25 ends at 0 and
        // covers the upper right quarter.
        var end = StartAngle + 360f * sweep;
        switch (image.sprite)
        {
            case "circle":
                DrawCircleSector(centre, radius, StartAngle, end, Segments(radius), color);
                break;
            case "ring":
                DrawRing(centre, radius * (1f - RingThickness), radius, StartAngle, end, Segments(radius), color);
                break;
            case "round":
                DrawBox(rect, radius, color, sweep);
                break;
            case "arrow":
                DrawArrowDown(rect, color);
                break;
            case "arrow-right":
                DrawArrowRight(rect, color);
                break;
            // Tested after the fixed names; a null or unknown sprite matches no case and falls
            // through to the plain box.
            case { } sprite when sprite.StartsWith(ModelLibrary.SpritePrefix, StringComparison.Ordinal):
                DrawIcon(sprite[ModelLibrary.SpritePrefix.Length..], rect, color);
                break;
            default:
                DrawBox(rect, image.cornerRadius * scale, color, sweep);
                break;
        }
    }

    private void DrawBox(UiRect rect, float cornerRadius, RlColor color, float sweep)
    {
        if (sweep < 1f)
        {
            // A sector of the box: a pie as large as the box's diagonal, cut to the box.
            var outer = scissor.Current;
            scissor.Set(outer.Intersect(rect));
            // Half the diagonal just reaches the corners: a 60 by 80 box needs a radius of 50.
            var reach = new Vector2(rect.Width, rect.Height).Length() / 2f;
            DrawCircleSector(rect.Center, reach, StartAngle, StartAngle + 360f * sweep, Segments(reach), color);
            scissor.Set(outer);
            return;
        }
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (cornerRadius <= 0.5f)
        {
            DrawRectangleRec(r, color);
            return;
        }
        DrawRectangleRounded(r, Math.Clamp(2f * cornerRadius / shorter, 0f, 1f), Segments(cornerRadius) / 4, color);
    }

    // A thick arrow pointing down: a shaft and a head as wide as the box.
    private static void DrawArrowDown(UiRect rect, RlColor color)
    {
        var shaft = rect.Width * 0.42f;
        var headTop = rect.Y + rect.Height * 0.45f;
        // The shaft runs one pixel into the head so that no seam shows between them.
        DrawRectangleRec(new Rectangle(rect.Center.X - shaft / 2f, rect.Y, shaft, headTop - rect.Y + 1f), color);
        DrawTriangle(new Vector2(rect.X, headTop), new Vector2(rect.Center.X, rect.Bottom), new Vector2(rect.Right, headTop), color);
    }

    // The same arrow pointing right (Raylib wants a triangle's corners counter-clockwise).
    private static void DrawArrowRight(UiRect rect, RlColor color)
    {
        var shaft = rect.Height * 0.42f;
        var headLeft = rect.X + rect.Width * 0.45f;
        DrawRectangleRec(new Rectangle(rect.X, rect.Center.Y - shaft / 2f, headLeft - rect.X + 1f, shaft), color);
        DrawTriangle(new Vector2(headLeft, rect.Y), new Vector2(headLeft, rect.Bottom), new Vector2(rect.Right, rect.Center.Y), color);
    }

    private void DrawIcon(string name, UiRect rect, RlColor color)
    {
        // Asking also queues a missing icon for rendering, so the image stays blank until a later
        // frame.
        if (icons.Get(name) is not { } texture)
        {
            return;
        }
        var side = MathF.Min(rect.Width, rect.Height);
        var dest = new Rectangle(rect.Center.X - side / 2f, rect.Center.Y - side / 2f, side, side);
        // Render textures are stored bottom-up.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// More segments for larger curves: radius 50 gives 40, up to 20 gives 16, and from 120 it
    /// stays at 96. Callers divide by four for a single corner.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f), 16, 96);
}
