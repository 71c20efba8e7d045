/*
 * Turns a string into lines at fixed places and passes them to Raylib one by one. Lines looks in
 * laidOut first and on a miss splits the text and has Wrap measure each paragraph, so a repeated
 * label costs no measuring. Colour, alignment and offset are not in the key, so an outline's eight
 * passes and the text over it share one layout.
 */
using System.Numerics;
using Ironbell.Platform;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Draws labels: lines broken at '\n' and wrapped at spaces to the label's width, each line
/// aligned, the block centred vertically. Broken lines are kept per text, size and width.
/// </summary>
internal sealed class TextPainter
{
    private const float LineHeight = 1.15f;
    private const int MaxCached = 4096;

    private readonly Raylib_cs.Font font;
    private readonly Dictionary<(string, float, float), List<(string Text, float Width)>> laidOut = new();

    public TextPainter(UiFont font) => this.font = font.Font;

    public void Draw(string text, UiRect rect, float size, TextAlign align, Raylib_cs.Color color) =>
        Draw(text, rect, size, align, color, Vector2.Zero);

    /// <summary>The text drawn eight times around its place, width pixels out: an outline for the text drawn over it.</summary>
    public void DrawOutline(string text, UiRect rect, float size, TextAlign align, float width, Raylib_cs.Color color)
    {
        // The offset stays a whole number because Draw adds it after rounding the position: 2.4
        // becomes 2, and 0.3 is raised to 1.
        var d = MathF.Max(1f, MathF.Round(width));
        foreach (var (dx, dy) in Around)
        {
            Draw(text, rect, size, align, color, new Vector2(dx * d, dy * d));
        }
    }

    private static readonly (float, float)[] Around =
    {
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    };

    private void Draw(string text, UiRect rect, float size, TextAlign align, Raylib_cs.Color color, Vector2 offset)
    {
        if (text.Length == 0 || size < 1f || color.A == 0)
        {
            return;
        }
        var lines = Lines(text, size, rect.Width);
        // Three lines at size 20 take 20 + 23 * 2 = 66, so in a rect 100 high the first starts 17
        // down. A block taller than the rect sticks out equally above and below.
        var block = size + size * LineHeight * (lines.Count - 1);
        var y = rect.Y + (rect.Height - block) / 2f;
        foreach (var (line, width) in lines)
        {
            var x = align switch
            {
                TextAlign.Center => rect.X + (rect.Width - width) / 2f,
                TextAlign.Right => rect.Right - width,
                _ => rect.X,
            };
            // Whole pixels keep the glyphs from smearing across two columns.
            DrawTextEx(font, line, new Vector2(MathF.Round(x) + offset.X, MathF.Round(y) + offset.Y), size, 0f, color);
            y += size * LineHeight;
        }
    }

    public float Width(string text, float size) => MeasureTextEx(font, text, size, 0f).X;

    /// <summary>
    /// Hands out the cached list itself, so callers must only read it.
    /// </summary>
    private List<(string Text, float Width)> Lines(string text, float size, float width)
    {
        var key = (text, size, width);
        if (laidOut.TryGetValue(key, out var lines))
        {
            return lines;
        }
        // Text or sizes that keep changing add an entry each time; this bounds them, at the price
        // of laying out again what is still shown.
        if (laidOut.Count >= MaxCached)
        {
            laidOut.Clear();
        }
        lines = new List<(string, float)>();
        foreach (var paragraph in text.Split('\n'))
        {
            Wrap(paragraph, size, width, lines);
        }
        laidOut[key] = lines;
        return lines;
    }

    private void Wrap(string paragraph, float size, float width, List<(string, float)> into)
    {
        var whole = Width(paragraph, size);
        // Without a space there is nowhere to break, so such a paragraph stays whole even when too
        // wide. An empty one is added too, which keeps blank lines.
        if (whole <= width || !paragraph.Contains(' '))
        {
            into.Add((paragraph, whole));
            return;
        }
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            // The length test lets a word wider than the label stand alone on its line, with no
            // empty line pushed before it.
            if (line.Length > 0 && Width(longer, size) > width)
            {
                into.Add((line, Width(line, size)));
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        into.Add((line, Width(line, size)));
    }
}
