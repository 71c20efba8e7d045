/*
 * Lists the code points a font can draw, read straight from the file's bytes. Read finds the cmap
 * table through the font's table directory, picks its (3, 1) record and hands that subtable to
 * Format4, which walks the segments and collects the characters with a non-zero glyph. All numbers
 * are big-endian, and a missing table, record or format throws InvalidDataException.
 */
using System.Buffers.Binary;

namespace Ironbell.Tests.Desktop;

/// <summary>The characters a TrueType or OpenType font maps to glyphs: its Windows Unicode (3, 1) format-4 cmap.</summary>
internal static class FontCharacters
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var cmap = Table(font, "cmap");
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            // Encoding records are 8 bytes each after a 4-byte header; the offset in them counts
            // from the start of cmap, not of the file.
            var record = cmap + 4 + i * 8;
            if (U16(font, record) == 3 && U16(font, record + 2) == 1)
            {
                return Format4(font, cmap + (int)U32(font, record + 4));
            }
        }
        throw new InvalidDataException($"{path} has no Windows Unicode character map.");
    }

    private static HashSet<int> Format4(byte[] font, int at)
    {
        if (U16(font, at) != 4)
        {
            throw new InvalidDataException("Only format-4 character maps are read here.");
        }
        // The field stores twice the segment count, hence the halving.
        var segments = U16(font, at + 6) / 2;
        var ends = at + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        var mapped = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, starts + s * 2), end = U16(font, ends + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var offset = U16(font, offsets + s * 2);
            // 0xFFFF marks the closing segment and is not a character, so the loop stops before
            // it.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without an offset the glyph is the code plus delta, wrapped to 16 bits: 65 with
                // delta -36 gives 29. Otherwise the offset counts from its own position in the
                // file: offset 4 and the fourth character of the segment lead 4 + 3 x 2 = 10 bytes
                // on.
                var glyph = offset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(font, offsets + s * 2 + offset + (c - start) * 2);
                if (glyph != 0)
                {
                    mapped.Add(c);
                }
            }
        }
        return mapped;
    }

    private static int Table(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header in 16-byte records, with the tag first and
            // the file offset 8 bytes in.
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }
        throw new InvalidDataException($"No {tag} table.");
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
}
