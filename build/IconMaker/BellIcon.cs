using System.Numerics;

namespace Ironbell.IconMaker;

/// <summary>
/// The game's icon, drawn from shapes in the unit square: a gold bell, flat-shaded in two facets
/// as the shop's models are, on the red of the shop's roof with a cream wall-coloured rim.
/// Every pixel averages 8x8 samples, so the small sizes stay clean.
/// </summary>
internal static class BellIcon
{
    private const int Samples = 8;

    private static readonly Vector4 Roof = Colour(0.72f, 0.28f, 0.22f);
    private static readonly Vector4 RoofShade = Colour(0.58f, 0.2f, 0.16f);
    private static readonly Vector4 Wall = Colour(0.93f, 0.86f, 0.7f);
    private static readonly Vector4 Gold = Colour(1f, 0.82f, 0.3f);
    private static readonly Vector4 GoldShade = Colour(0.85f, 0.62f, 0.18f);
    private static readonly Vector4 GoldDeep = Colour(0.76f, 0.54f, 0.15f);
    private static readonly Vector4 GoldLight = Colour(1f, 0.93f, 0.62f);
    private static readonly Vector4 Iron = Colour(0.24f, 0.21f, 0.2f);
    private static readonly Vector4 Clear = Vector4.Zero;

    // The right half of the bell's outline, from the crown down to the lip; the left mirrors it.
    private static readonly Vector2[] Profile =
    {
        new(0.00f, 0.21f), new(0.09f, 0.22f), new(0.15f, 0.26f), new(0.18f, 0.33f),
        new(0.20f, 0.46f), new(0.23f, 0.58f), new(0.29f, 0.66f), new(0.35f, 0.71f), new(0.35f, 0.76f),
    };

    private static readonly Vector2[] Bell = Outline();

    /// <summary>RGBA bytes of the icon at size x size pixels.</summary>
    public static byte[] Render(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                        var c = At(p);
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                }
                Store(pixels, (y * size + x) * 4, sum / (Samples * Samples));
            }
        }
        return pixels;
    }

    /// <summary>The colour at one point: the topmost shape that covers it.</summary>
    private static Vector4 At(Vector2 p)
    {
        var tile = RoundedSquare(p, margin: 0.04f, radius: 0.2f);
        if (tile > 0)
        {
            return Clear;
        }
        if (tile > -0.035f)
        {
            return Wall;
        }
        if (InRing(p, new Vector2(0.5f, 0.165f), 0.05f, 0.022f))
        {
            return GoldShade;
        }
        if (Vector2.Distance(p, new Vector2(0.5f, 0.8f)) < 0.065f)
        {
            return Iron;
        }
        if (Inside(p, Bell))
        {
            return BellFacet(p);
        }
        // The floor under the bell falls into shade, as the shop's walls cast it.
        return p.Y > 0.5f + (p.X - 0.5f) * 0.35f ? RoofShade : Roof;
    }

    private static Vector4 BellFacet(Vector2 p)
    {
        var side = p.X - 0.5f;
        if (p.Y > 0.68f)
        {
            return side > 0.06f ? GoldDeep : GoldShade;
        }
        if (side > -0.11f && side < -0.06f && p.Y > 0.28f && p.Y < 0.62f)
        {
            return GoldLight;
        }
        return side > 0.04f ? GoldShade : Gold;
    }

    private static Vector2[] Outline()
    {
        var right = Profile.Select(v => new Vector2(0.5f + v.X, v.Y));
        var left = Profile.Reverse().Select(v => new Vector2(0.5f - v.X, v.Y));
        return right.Concat(left).ToArray();
    }

    /// <summary>Signed distance to a square with rounded corners: negative inside.</summary>
    private static float RoundedSquare(Vector2 p, float margin, float radius)
    {
        var half = 0.5f - margin - radius;
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(half);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static bool InRing(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) < thickness / 2f;

    /// <summary>Even-odd test of a point against a closed polygon.</summary>
    private static bool Inside(Vector2 p, Vector2[] polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    private static void Store(byte[] pixels, int at, Vector4 premultiplied)
    {
        var alpha = premultiplied.W;
        var colour = alpha > 0 ? premultiplied / alpha : Vector4.Zero;
        pixels[at] = Byte(colour.X);
        pixels[at + 1] = Byte(colour.Y);
        pixels[at + 2] = Byte(colour.Z);
        pixels[at + 3] = Byte(alpha);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    private static Vector4 Colour(float r, float g, float b) => new(r, g, b, 1f);
}
