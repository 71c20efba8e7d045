/*
 * Turns text into a list of cube parts. Build lays out lines and letters in pixel units, AddLetter
 * looks up each glyph and scales its boxes to model units, and Blocks merges lit pixels into
 * rectangles, asking SameRun how far down a run repeats. The glyph table is only read, and each
 * call has its own list and grid, so calls share no changing state. Layout has y growing upwards
 * while glyph rows count downwards, which is why rows are subtracted.
 */
using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// Raised block letters as a procedural model: each letter a 5 by 8 grid of pixels (the last row
/// for descenders), drawn as boxes, one box for each run of pixels that repeats down the rows.
/// Lines are centred on one another and the whole text on the model's origin, facing -z; every
/// box takes the shape's first material.
/// </summary>
public static class LetterModel
{
    /// <summary>
    /// Columns and Rows must match the glyph strings: Blocks indexes every cell of this grid, so a
    /// glyph with a shorter row or fewer rows would throw.
    /// </summary>
    private const int Columns = 5;
    private const int Rows = 8;
    /// <summary>
    /// One blank column parts neighbouring letters, and one blank row parts lines.
    /// </summary>
    private const int Advance = Columns + 1;
    private const int LineAdvance = Rows + 1;

    /// <summary>
    /// The model of text (lines split at '\n'), pixel units wide and high and depth deep. A
    /// letter the font lacks stops it with the letter's name.
    /// </summary>
    public static ModelRecipe Build(string name, string text, float pixel, float depth)
    {
        // Only '\n' splits, so the '\r' of a Windows line end reaches the glyph lookup and throws.
        // Empty text is one empty line and gives a recipe without parts.
        var lines = text.Split('\n');
        var parts = new List<ModelPart>();
        // Top edge of the first line; the 1 taken off is the gap that would follow the last line.
        // Two lines are 2 * 9 - 1 = 17 high, so the first starts at 8.5 and the second at -0.5,
        // ending at -8.5.
        var top = (lines.Length * LineAdvance - 1) / 2f;
        for (var l = 0; l < lines.Length; l++)
        {
            // Centring goes by the full five-column cells, blank edges included. Two letters are
            // 11 wide: they start at -5.5 and 0.5, and the second ends at 5.5.
            var left = -(lines[l].Length * Advance - 1) / 2f;
            for (var c = 0; c < lines[l].Length; c++)
            {
                AddLetter(parts, lines[l][c], left + c * Advance, top - l * LineAdvance, pixel, depth);
            }
        }
        return new ModelRecipe(name, parts);
    }

    private static void AddLetter(List<ModelPart> parts, char letter, float left, float top, float pixel, float depth)
    {
        // Lookup is case-sensitive. A space has a glyph with no lit pixel, so it adds no box but
        // still takes up its advance.
        if (!Glyphs.TryGetValue(letter, out var glyph))
        {
            throw new InvalidOperationException($"The letters have no '{letter}'.");
        }
        var rows = glyph.Split(' ');
        foreach (var (row, first, length, height) in Blocks(rows))
        {
            // A cube is placed by its centre, hence the halves. For a lone T, left is -2.5 and top
            // is 4: its bar is centred at (0, 3.5) and its stem, six rows from row 1, at (0, 0).
            // In z the box reaches from -depth to 0, so the backs of the letters lie on the
            // origin's plane.
            var centre = new Vector3(left + first + length / 2f, top - row - height / 2f, -depth / 2f);
            // Only x and y are in pixels; z already comes from depth in model units and must not
            // be scaled again.
            parts.Add(new ModelPart(PrimitiveKind.Cube, centre * new Vector3(pixel, pixel, 1f), Vector3.Zero,
                new Vector3(length * pixel, height * pixel, depth), Color.White, 0));
        }
    }

    // Each run of pixels in a row, grown down over the rows below that have the same run.
    private static IEnumerable<(int Row, int First, int Length, int Height)> Blocks(string[] rows)
    {
        // Marks pixels already inside a box, so that lower rows do not start a second box over
        // them.
        var taken = new bool[Rows, Columns];
        for (var r = 0; r < Rows; r++)
        {
            var c = 0;
            while (c < Columns)
            {
                if (rows[r][c] != '#' || taken[r, c])
                {
                    c++;
                    continue;
                }
                var length = 1;
                while (c + length < Columns && rows[r][c + length] == '#' && !taken[r, c + length])
                {
                    length++;
                }
                var height = 1;
                // Growth stops at the first row whose run differs. L gives a stem of rows 0 to 5,
                // then a foot of its own in row 6, because there the run is five wide.
                while (r + height < Rows && SameRun(rows[r + height], c, length))
                {
                    height++;
                }
                // The whole rectangle is marked before it is handed out, as the scan of later rows
                // depends on it.
                for (var h = 0; h < height; h++)
                {
                    for (var k = 0; k < length; k++)
                    {
                        taken[r + h, c + k] = true;
                    }
                }
                yield return (r, c, length, height);
                // The pixel after the run is dark or past the edge, so the scan can jump over the
                // run.
                c += length;
            }
        }
    }

    // The row has exactly this run: lit from first for length pixels and dark on either side.
    private static bool SameRun(string row, int first, int length)
    {
        for (var k = 0; k < length; k++)
        {
            if (row[first + k] != '#')
            {
                return false;
            }
        }
        // The edge tests come first so that no index falls outside the row. Requiring dark
        // neighbours means a box takes whole runs only, never part of a wider one, so boxes of one
        // letter do not overlap.
        return (first == 0 || row[first - 1] != '#') && (first + length == Columns || row[first + length] != '#');
    }

    // Rows from the top, '#' lit; a space is blank.
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        [' '] = "..... ..... ..... ..... ..... ..... ..... .....",
        ['A'] = ".###. #...# #...# ##### #...# #...# #...# .....",
        ['B'] = "####. #...# #...# ####. #...# #...# ####. .....",
        ['C'] = ".###. #...# #.... #.... #.... #...# .###. .....",
        ['D'] = "###.. #..#. #...# #...# #...# #..#. ###.. .....",
        ['E'] = "##### #.... #.... ####. #.... #.... ##### .....",
        ['F'] = "##### #.... #.... ####. #.... #.... #.... .....",
        ['G'] = ".###. #...# #.... #.### #...# #...# .#### .....",
        ['H'] = "#...# #...# #...# ##### #...# #...# #...# .....",
        ['I'] = ".###. ..#.. ..#.. ..#.. ..#.. ..#.. .###. .....",
        ['J'] = "..### ...#. ...#. ...#. ...#. #..#. .##.. .....",
        ['K'] = "#...# #..#. #.#.. ##... #.#.. #..#. #...# .....",
        ['L'] = "#.... #.... #.... #.... #.... #.... ##### .....",
        ['M'] = "#...# ##.## #.#.# #.#.# #...# #...# #...# .....",
        ['N'] = "#...# #...# ##..# #.#.# #..## #...# #...# .....",
        ['O'] = ".###. #...# #...# #...# #...# #...# .###. .....",
        ['P'] = "####. #...# #...# ####. #.... #.... #.... .....",
        ['Q'] = ".###. #...# #...# #...# #.#.# #..#. .##.# .....",
        ['R'] = "####. #...# #...# ####. #.#.. #..#. #...# .....",
        ['S'] = ".#### #.... #.... .###. ....# ....# ####. .....",
        ['T'] = "##### ..#.. ..#.. ..#.. ..#.. ..#.. ..#.. .....",
        ['U'] = "#...# #...# #...# #...# #...# #...# .###. .....",
        ['V'] = "#...# #...# #...# #...# #...# .#.#. ..#.. .....",
        ['W'] = "#...# #...# #...# #.#.# #.#.# #.#.# .#.#. .....",
        ['X'] = "#...# #...# .#.#. ..#.. .#.#. #...# #...# .....",
        ['Y'] = "#...# #...# #...# .#.#. ..#.. ..#.. ..#.. .....",
        ['Z'] = "##### ....# ...#. ..#.. .#... #.... ##### .....",
        ['a'] = "..... ..... .###. ....# .#### #...# .#### .....",
        ['b'] = "#.... #.... #.##. ##..# #...# #...# ####. .....",
        ['c'] = "..... ..... .###. #.... #.... #...# .###. .....",
        ['d'] = "....# ....# .##.# #..## #...# #...# .#### .....",
        ['e'] = "..... ..... .###. #...# ##### #.... .###. .....",
        ['f'] = "..##. .#..# .#... ###.. .#... .#... .#... .....",
        ['g'] = "..... ..... .#### #...# #...# .#### ....# .###.",
        ['h'] = "#.... #.... #.##. ##..# #...# #...# #...# .....",
        ['i'] = "..#.. ..... .##.. ..#.. ..#.. ..#.. .###. .....",
        ['j'] = "...#. ..... ..##. ...#. ...#. ...#. #..#. .##..",
        ['k'] = "#.... #.... #..#. #.#.. ##... #.#.. #..#. .....",
        ['l'] = ".##.. ..#.. ..#.. ..#.. ..#.. ..#.. .###. .....",
        ['m'] = "..... ..... ##.#. #.#.# #.#.# #...# #...# .....",
        ['n'] = "..... ..... #.##. ##..# #...# #...# #...# .....",
        ['o'] = "..... ..... .###. #...# #...# #...# .###. .....",
        ['p'] = "..... ..... ####. #...# #...# ####. #.... #....",
        ['q'] = "..... ..... .#### #...# #...# .#### ....# ....#",
        ['r'] = "..... ..... #.##. ##..# #.... #.... #.... .....",
        ['s'] = "..... ..... .#### #.... .###. ....# ####. .....",
        ['t'] = ".#... .#... ###.. .#... .#... .#..# ..##. .....",
        ['u'] = "..... ..... #...# #...# #...# #..## .##.# .....",
        ['v'] = "..... ..... #...# #...# #...# .#.#. ..#.. .....",
        ['w'] = "..... ..... #...# #...# #.#.# #.#.# .#.#. .....",
        ['x'] = "..... ..... #...# .#.#. ..#.. .#.#. #...# .....",
        ['y'] = "..... ..... #...# #...# #...# .#### ....# .###.",
        ['z'] = "..... ..... ##### ...#. ..#.. .#... ##### .....",
        ['0'] = ".###. #...# #..## #.#.# ##..# #...# .###. .....",
        ['1'] = "..#.. .##.. ..#.. ..#.. ..#.. ..#.. .###. .....",
        ['2'] = ".###. #...# ....# ...#. ..#.. .#... ##### .....",
        ['3'] = "##### ...#. ..#.. ...#. ....# #...# .###. .....",
        ['4'] = "...#. ..##. .#.#. #..#. ##### ...#. ...#. .....",
        ['5'] = "##### #.... ####. ....# ....# #...# .###. .....",
        ['6'] = "..##. .#... #.... ####. #...# #...# .###. .....",
        ['7'] = "##### ....# ...#. ..#.. .#... .#... .#... .....",
        ['8'] = ".###. #...# #...# .###. #...# #...# .###. .....",
        ['9'] = ".###. #...# #...# .#### ....# ...#. .##.. .....",
        ['.'] = "..... ..... ..... ..... ..... ..... ..#.. .....",
        [','] = "..... ..... ..... ..... ..... ..#.. ..#.. .#...",
        ['\''] = "..#.. ..#.. ..... ..... ..... ..... ..... .....",
        ['-'] = "..... ..... ..... .###. ..... ..... ..... .....",
        ['!'] = "..#.. ..#.. ..#.. ..#.. ..#.. ..... ..#.. .....",
        ['&'] = ".##.. #..#. #.#.. .#... #.#.# #..#. .##.# .....",
    };
}
