namespace Ironbell;

/// <summary>A triad by its root's pitch class (0 = C) and whether it is minor.</summary>
public readonly record struct Chord(int Root, bool Minor)
{
    /// <summary>The chord's tone above the root: 0 the root, 1 the third, 2 the fifth, 3 the octave and so on up.</summary>
    public int Interval(int tone)
    {
        var step = (tone % 3) switch
        {
            0 => 0,
            1 => Minor ? 3 : 4,
            _ => 7,
        };
        return step + 12 * (tone / 3);
    }

    /// <summary>The root's MIDI note in the octave that starts at lowest.</summary>
    public int RootFrom(int lowest) => InOctave(Root, lowest);

    /// <summary>The MIDI note of a pitch class (0 = C) in the octave that starts at lowest.</summary>
    public static int InOctave(int pitchClass, int lowest) => lowest + (pitchClass - lowest % 12 + 12) % 12;
}
