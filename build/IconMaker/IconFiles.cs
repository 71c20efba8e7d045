/*
 * Packs finished pixels and PNGs into icon containers, wholly in memory. Png turns RGBA bytes into
 * a PNG, and Ico and Icns wrap such PNGs unchanged behind their own headers. Byte order differs:
 * PNG and icns numbers are big-endian, while BinaryWriter gives the little-endian that ico needs.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Ironbell.IconMaker;

/// <summary>The containers the systems want: PNG, Windows .ico and macOS .icns (both holding PNGs).</summary>
internal static class IconFiles
{
    /// <summary>
    /// The CRC-32 remainder of each byte value, worked out bit by bit once so that Crc takes one
    /// lookup per byte.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c;
    }).ToArray();

    /// <summary>
    /// Expects size * size * 4 bytes, rows from the top; a shorter array makes the row write throw.
    /// </summary>
    public static byte[] Png(int size, byte[] rgba)
    {
        using var raw = new MemoryStream();
        // Disposing the compressor writes the end of its data, so this block must close before raw
        // is read; leaveOpen keeps raw usable.
        using (var zlib = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < size; y++)
            {
                // Each row starts with its filter type; 0 means the bytes are stored unfiltered.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * size * 4, size * 4);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        // Eight bits a channel, then colour type 6, RGBA. The last three bytes stay 0: standard
        // compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>A Windows icon: one PNG entry per size (sizes up to 256).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        using var w = new BinaryWriter(ico);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        // Image data follows the 6-byte header and 16 bytes per entry: with seven images the first
        // PNG starts at 118.
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            // A byte cannot hold 256, so the format writes it as 0.
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
        {
            w.Write(png);
        }
        w.Flush();
        return ico.ToArray();
    }

    /// <summary>A macOS icon family: each entry a type code and a PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        // Lengths count their own 8-byte tags: PNGs of 100 and 200 bytes give 8 + 108 + 208 = 324.
        var length = 8 + entries.Sum(e => 8 + e.Png.Length);
        using var icns = new MemoryStream();
        WriteTag(icns, "icns", length);
        foreach (var (type, png) in entries)
        {
            WriteTag(icns, type, 8 + png.Length);
            icns.Write(png);
        }
        return icns.ToArray();
    }

    private static void WriteTag(Stream s, string type, int length)
    {
        s.Write(Encoding.ASCII.GetBytes(type));
        var n = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, length);
        s.Write(n);
    }

    /// <summary>
    /// The length covers the data alone, but the checksum covers type and data.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var tag = Encoding.ASCII.GetBytes(type);
        var n = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        s.Write(tag);
        s.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc(tag, data));
        s.Write(n);
    }

    private static uint Crc(byte[] tag, byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in tag.Concat(data))
        {
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        }
        return c ^ 0xFFFFFFFFu;
    }
}
