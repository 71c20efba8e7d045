/*
 * Checks the boxes LetterModel.Build makes from text drawn in a pixel font. The tests read each
 * part's position as the centre of its box and its scale as the full size, so an edge is the
 * position plus or minus half the scale. With a pixel size of 1, positions and sizes count in
 * pixels.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class LetterModelTests
{
    [Fact]
    public void A_letter_is_one_box_per_run_of_pixels_grown_down_its_rows()
    {
        // ".###."  then "..#.." five times, then ".###.": two bars and a stem.
        var model = LetterModel.Build("I", "I", 1f, 0.5f);

        // Sorting from top to bottom keeps the checks below independent of the order in which
        // Build adds its parts.
        var boxes = model.Parts.Select(p => (p.Position, p.Scale)).OrderByDescending(b => b.Position.Y).ToList();
        Assert.Equal(3, boxes.Count);
        Assert.Equal(new Vector3(3, 1, 0.5f), boxes[0].Scale);
        Assert.Equal(new Vector3(1, 5, 0.5f), boxes[1].Scale);
        Assert.Equal(new Vector3(3, 1, 0.5f), boxes[2].Scale);
        // At a depth of 0.5, a centre at -0.25 makes each box reach from -0.5 to 0 in Z.
        Assert.All(model.Parts, p => Assert.Equal((PrimitiveKind.Cube, 0, -0.25f), (p.Kind, p.Slot, p.Position.Z)));
    }

    [Fact]
    public void Lines_are_centred_on_one_another_and_the_text_on_the_origin()
    {
        // 'I' lights the middle three of its five columns, so its boxes are as centred as its cell.
        var model = LetterModel.Build("t", "I\nIII", 1f, 1f);

        // The upper line covers 8.5 to 0.5 and the lower -0.5 to -8.5, so the sign of Y tells them
        // apart.
        var lines = model.Parts.GroupBy(p => p.Position.Y > 0).ToList();
        Assert.Equal(2, lines.Count);
        foreach (var line in lines)
        {
            var min = line.Min(p => p.Position.X - p.Scale.X / 2f);
            var max = line.Max(p => p.Position.X + p.Scale.X / 2f);
            Assert.Equal(0f, (min + max) / 2f, 4);
        }
        // Two lines of eight rows and the row between them: from +8.5 down to -8.5, the descender row dark.
        Assert.Equal(8.5f, model.Parts.Max(p => p.Position.Y + p.Scale.Y / 2f), 4);
        Assert.Equal(-7.5f, model.Parts.Min(p => p.Position.Y - p.Scale.Y / 2f), 4);
    }

    [Theory]
    [InlineData("Ironbell\nOutfitters")]
    [InlineData("Aa Zz 09 &!")]
    [InlineData("the quick brown fox jumps over a lazy dog")]
    public void No_two_boxes_cover_the_same_pixel(string text)
    {
        var model = LetterModel.Build("t", text, 1f, 1f);

        var cells = new HashSet<(int, int)>();
        foreach (var p in model.Parts)
        {
            for (var x = 0; x < (int)p.Scale.X; x++)
            {
                for (var y = 0; y < (int)p.Scale.Y; y++)
                {
                    // Turns a box's left and bottom edges into whole pixel numbers: a box 3 wide
                    // centred at 0 starts at -1.5 and gives -1, 0 and 1.
                    var cell = ((int)MathF.Floor(p.Position.X - p.Scale.X / 2f + x + 0.5f), (int)MathF.Floor(p.Position.Y - p.Scale.Y / 2f + y + 0.5f));
                    Assert.True(cells.Add(cell), $"two boxes cover {cell}");
                }
            }
        }
        Assert.Equal(cells.Count, (int)model.Parts.Sum(p => p.Scale.X * p.Scale.Y));
    }

    [Fact]
    public void A_letter_the_font_lacks_is_named()
    {
        var e = Assert.Throws<InvalidOperationException>(() => LetterModel.Build("t", "Ironbell~", 1f, 1f));
        Assert.Contains("'~'", e.Message);
    }
}
