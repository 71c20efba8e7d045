using System.Text.Json.Nodes;

namespace Ironbell.Tests.Desktop;

/// <summary>The fonts the game ships hold every character it draws, and their licences lie beside them.</summary>
public sealed class ShippedFontTests
{
    private static readonly string Fonts = Path.Combine(Repository.Root, "src", "Ironbell.Desktop", "Fonts");

    [Fact]
    public void The_Latin_face_holds_every_character_of_the_content_and_the_letter_units()
    {
        var mapped = FontCharacters.Read(Path.Combine(Fonts, "DejaVuSans-Bold-Latin.ttf"));
        var texts = Directory.GetFiles(Path.Combine(Repository.Root, "src", "Ironbell", "Content"), "*.json")
            .SelectMany(file => Strings(JsonNode.Parse(File.ReadAllText(file))))
            .Append("0123456789.e+-% kmbtaz");

        // A line break is no glyph: the text is broken into lines there.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => r.Value != '\n').Select(r => r.Value)
            .Where(c => !mapped.Contains(c)).Distinct().ToList();

        Assert.True(missing.Count == 0, "not in the Latin face: " + string.Join(" ", missing.Select(c => $"U+{c:X4}")));
        // A subset: a letter beyond Latin-1 that the game does not draw is not in it.
        Assert.DoesNotContain('ł', mapped);
    }

    [Fact]
    public void The_Chinese_face_holds_the_number_units()
    {
        var mapped = FontCharacters.Read(Path.Combine(Fonts, "NotoSansCJKsc-Bold-Units.otf"));

        Assert.All(new[] { new BFloat(1, 4), new BFloat(1, 8), new BFloat(1, 12) }, n =>
            Assert.All(n.ToString(BFloatStringFormat.ChineseAndLetters).Where(c => c > 0x2E80), c => Assert.Contains(c, mapped)));
    }

    [Theory]
    [InlineData("LICENSE-DejaVu.txt", "Bitstream")]
    [InlineData("LICENSE-OFL.txt", "SIL OPEN FONT LICENSE Version 1.1")]
    public void Each_face_has_its_licence_beside_it(string file, string words)
    {
        Assert.Contains(words, File.ReadAllText(Path.Combine(Fonts, file)));
    }

    private static IEnumerable<string> Strings(JsonNode? node) => node switch
    {
        JsonObject o => o.SelectMany(p => Strings(p.Value)),
        JsonArray a => a.SelectMany(Strings),
        JsonValue v when v.TryGetValue<string>(out var s) => new[] { s },
        _ => Array.Empty<string>(),
    };
}
