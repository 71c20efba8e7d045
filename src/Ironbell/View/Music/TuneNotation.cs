using System.Globalization;

namespace Ironbell;

/// <summary>
/// The short hand the tune is written in. A melody is notes separated by spaces, each a name, an
/// octave and a length in eighths after a colon (one when left out): "A4:2 B4 C5:3", "r" a rest.
/// Chords are one bar each ("Am G F"), or two in a bar, each half of it ("F/E").
/// </summary>
public static class TuneNotation
{
    public const int Rest = -1;

    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The melody's notes as MIDI numbers (or <see cref="Rest"/>) with their lengths in eighths.</summary>
    public static List<(int Midi, int Eighths)> Melody(string text) =>
        Tokens(text).Select(ParseNote).ToList();

    /// <summary>The chords, bar by bar; a bar holds one or two.</summary>
    public static List<Chord[]> Bars(string text) =>
        Tokens(text).Select(bar => bar.Split('/').Select(ParseChord).ToArray()).ToList();

    /// <summary>How many bars chords spans.</summary>
    public static int BarCount(string chords) => Tokens(chords).Length;

    /// <summary>The MIDI number of a name and octave such as "C4" (60) or "G#4".</summary>
    public static int Midi(string note)
    {
        var octave = int.Parse(note.AsSpan(note.Length - 1), CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + PitchClass(note[..^1]);
    }

    private static (int, int) ParseNote(string token)
    {
        var parts = token.Split(':');
        var eighths = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
        return (parts[0] == "r" ? Rest : Midi(parts[0]), eighths);
    }

    private static Chord ParseChord(string name)
    {
        var minor = name.EndsWith('m');
        return new Chord(PitchClass(minor ? name[..^1] : name), minor);
    }

    /// <summary>The frequency of a MIDI note, A4 (69) at 440 Hz, in equal temperament.</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The pitch class of a note name without octave: "C" 0, "A" 9, "G#" 8.</summary>
    public static int PitchClass(string name)
    {
        var letter = Letters[name[0] - 'A'];
        var shift = name.Length > 1 ? (name[1] == '#' ? 1 : -1) : 0;
        return (letter + shift + 12) % 12;
    }

    private static string[] Tokens(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
