using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Shows the tooltip of what the pointer rests on, once it has rested there half a second: a
/// small box beside the pointer, kept inside the window, gone as soon as the pointer moves on or
/// a button is pressed. It takes no pointer itself.
/// </summary>
public sealed class TooltipView : Component
{
    public const float Delay = 0.5f;
    private const float MaxWidth = 460f;
    private const float Padding = 14f;
    private const float TextSize = UiTheme.NoteSize + 2f;
    private const float LineHeight = 1.15f;

    private Image back = null!;
    private TextLabel label = null!;
    private string shownFor = "";
    private Vector2 size;

    /// <summary>The tooltip's text shown now, or null when no tooltip is up.</summary>
    public string? Shown => back.Owner.activeSelf ? shownFor : null;

    public static TooltipView Build(SceneObject layer)
    {
        var back = UiFactory.Panel(layer, "Tooltip", new Color(0.09f, 0.06f, 0.04f, 0.96f), 10f);
        back.raycastTarget = false;
        back.outlineColor = UiTheme.PanelBorder;
        back.outlineWidth = 2f;
        var label = UiFactory.Label(back.Owner, "Tooltip Text", "", TextSize, UiTheme.Text);
        label.PlaceFill(Padding);
        back.Owner.SetActive(false);
        // On the layer, which is always shown: the tooltip's own object is hidden most of the time.
        var view = layer.AddComponent<TooltipView>();
        view.back = back;
        view.label = label;
        return view;
    }

    public override bool DrawnOnly => true;

    public override void Update()
    {
        var tip = Tooltip.Of(Scene.Ui.Hovered);
        var show = tip is not null && Scene.Ui.HoverSeconds >= Delay && !Scene.Input.GetMouseButton(0);
        if (!show)
        {
            if (back.Owner.activeSelf)
            {
                back.Owner.SetActive(false);
            }
            shownFor = "";
            return;
        }
        if (shownFor != tip!.text)
        {
            shownFor = tip.text;
            // Broken where the box was measured, so the lines drawn are the lines it holds.
            var (width, lines) = Wrapped(tip.text, MaxWidth - 2 * Padding);
            label.text = string.Join('\n', lines);
            size = new Vector2(width + 2 * Padding, lines.Count * TextSize * LineHeight + 2 * Padding);
            PanelMotion.Fade(back, true);
        }
        back.Owner.SetActive(true);
        Place(Scene.Input.MousePosition / Canvas.ScaleFor(Scene.Screen));
    }

    private void Place(Vector2 pointer)
    {
        var area = Canvas.ReferenceArea(Scene.Screen);
        var at = pointer + new Vector2(18, 26);
        if (at.X + size.X > area.Width - 8)
        {
            at.X = MathF.Max(8, pointer.X - 12 - size.X);
        }
        if (at.Y + size.Y > area.Height - 8)
        {
            at.Y = MathF.Max(8, pointer.Y - 12 - size.Y);
        }
        back.PlaceBox(at.X, at.Y, size.X, size.Y);
    }

    // The text broken at spaces where it fits the width, reckoned from its characters.
    private static (float Width, List<string> Lines) Wrapped(string text, float width)
    {
        var widest = 0f;
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && TextWidth.Estimate(longer, TextSize) > width)
            {
                widest = MathF.Max(widest, TextWidth.Estimate(line, TextSize));
                lines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        widest = MathF.Max(widest, TextWidth.Estimate(line, TextSize));
        lines.Add(line);
        return (MathF.Min(widest, width), lines);
    }
}
