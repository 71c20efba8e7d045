using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Loads the interface font after the window opens. Glyphs are rendered large and drawn scaled
/// down through mipmaps, which keeps small text smooth and big text sharp.
/// </summary>
internal static unsafe class FontLoader
{
    public const int BaseSize = 64;
    private const int Padding = 4;

    // The game ships its faces (Fonts/, licences beside them), so the text looks the same on every system.
    private const string LatinFace = "DejaVuSans-Bold-Latin.ttf";
    private const string ChineseFace = "NotoSansCJKsc-Bold-Units.otf";

    // The big-number units and the one message the number type refuses with; the Chinese face holds only these.
    private const string ChineseText = "万亿兆不允许的移位方向。";

    public static UiFont Load(GameLog log)
    {
        var latin = Glyphs(LatinFace, LatinCodepoints());
        if (latin.Count == 0)
        {
            log.LogError($"The font {LatinFace} could not be read; the interface uses Raylib's built-in font.");
            return new UiFont(GetFontDefault(), owned: false);
        }
        var chinese = Glyphs(ChineseFace, ChineseText.Select(c => (int)c).Distinct().ToArray());
        if (chinese.Count == 0)
        {
            log.LogError($"The font {ChineseFace} could not be read; Chinese number units show as '?'.");
        }
        var font = Build(latin, chinese);
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, owned: true);
    }

    private static int[] LatinCodepoints()
    {
        var extra = "–—‘’‚“”„•…‰€←↑→↓★✓✔✗";
        return Enumerable.Range(32, 95)
            .Concat(Enumerable.Range(160, 96))
            .Concat(extra.Select(c => (int)c))
            .ToArray();
    }

    private readonly struct GlyphSet
    {
        public GlyphSet(GlyphInfo* glyphs, int count)
        {
            Glyphs = glyphs;
            Count = count;
        }

        public GlyphInfo* Glyphs { get; }
        public int Count { get; }
    }

    private static GlyphSet Glyphs(string face, int[] codepoints)
    {
        var data = Resource(face);
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, FontType.Default);
            return new GlyphSet(glyphs, glyphs is null ? 0 : codepoints.Length);
        }
    }

    private static byte[] Resource(string face)
    {
        using var stream = typeof(FontLoader).Assembly.GetManifestResourceStream("Ironbell.Desktop.Fonts." + face)
            ?? throw new InvalidOperationException($"The font {face} is not built into the program.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>One atlas for both glyph sets, laid out as Raylib lays out a font it loads itself, so UnloadFont frees it.</summary>
    private static Font Build(GlyphSet latin, GlyphSet chinese)
    {
        var count = latin.Count + chinese.Count;
        var glyphs = (GlyphInfo*)MemAlloc((uint)(count * sizeof(GlyphInfo)));
        Buffer.MemoryCopy(latin.Glyphs, glyphs, count * sizeof(GlyphInfo), latin.Count * sizeof(GlyphInfo));
        MemFree(latin.Glyphs);
        if (chinese.Count > 0)
        {
            Buffer.MemoryCopy(chinese.Glyphs, glyphs + latin.Count, chinese.Count * sizeof(GlyphInfo), chinese.Count * sizeof(GlyphInfo));
            MemFree(chinese.Glyphs);
        }
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, count, BaseSize, Padding, 0);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        for (var i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(atlas, recs[i]);
        }
        UnloadImage(atlas);
        return font;
    }
}
