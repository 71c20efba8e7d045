/*
 * Decodes a PNG into a flat array of pixel bytes so that tests can check its size and colours.
 * Read walks the chunks, takes the dimensions from IHDR and gathers the IDAT data, then Unfilter
 * inflates it and undoes the row filters. Channels limits the input to the two layouts that the
 * rest of the code can index, and other layouts throw.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ironbell.Tests.Desktop;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA PNG without interlacing: enough to check a screenshot.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    private readonly byte[] pixels;
    /// <summary>
    /// Bytes per pixel, 3 or 4; also the step from one pixel to the next in the array.
    /// </summary>
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG.");
        }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so the next
        // one starts 12 + length further on: a 13-byte IHDR at 8 is followed by a chunk at 33.
        for (var at = Signature.Length; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    channels = Channels(bitDepth: data[8], colourType: data[9], interlace: data[12]);
                    break;
                case "IDAT":
                    // The image is one zlib stream that may be split over several IDAT chunks, so
                    // the pieces are joined in file order before inflating.
                    compressed.Write(data);
                    break;
            }
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        return new PngImage(width, height, channels, Unfilter(inflater, width, height, channels));
    }

    /// <summary>The number of different colours, counted up to limit.</summary>
    public int DistinctColours(int limit)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < pixels.Length && seen.Count < limit; i += channels)
        {
            // Packs red, green and blue into one int; alpha is left out, so pixels differing only
            // in transparency count as one colour.
            seen.Add(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]);
        }
        return seen.Count;
    }

    private static int Channels(byte bitDepth, byte colourType, byte interlace) =>
        (bitDepth, colourType, interlace) switch
        {
            (8, 2, 0) => 3,
            (8, 6, 0) => 4,
            _ => throw new InvalidDataException($"PNG of depth {bitDepth}, colour type {colourType}, interlace {interlace} is not read here."),
        };

    private static byte[] Unfilter(Stream raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var result = new byte[stride * height];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by one byte naming its filter, which is not part of the stride.
            var filter = raw.ReadByte();
            raw.ReadExactly(line);
            for (var x = 0; x < stride; x++)
            {
                // The left neighbour comes from the line being decoded, already restored, so bytes
                // must be handled from left to right. Neighbours are one whole pixel apart, and
                // those before the first pixel count as 0.
                int left = x >= bpp ? line[x - bpp] : 0, up = previous[x], upLeft = x >= bpp ? previous[x - bpp] : 0;
                // The sum wraps at 256, as the format requires: a stored 250 with a left neighbour
                // of 10 gives 4.
                line[x] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
            }
            // The row is copied out before the buffers swap, because the next row overwrites the
            // older one.
            line.CopyTo(result, y * stride);
            (previous, line) = (line, previous);
        }
        return result;
    }

    private static byte Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
