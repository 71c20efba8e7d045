namespace Ironbell;

/// <summary>Who plays in a section of the tune, besides its melody.</summary>
[Flags]
public enum TuneParts
{
    None = 0,

    /// <summary>A second player doubles the melody a third below, in the scale.</summary>
    Duet = 1 << 0,

    /// <summary>The bass holds each chord's root.</summary>
    BassRoots = 1 << 1,

    /// <summary>The bass plays the root on the first beat and the fifth on the second.</summary>
    BassRootFifth = 1 << 2,

    /// <summary>The harp runs up and down each chord, an eighth a note.</summary>
    HarpRun = 1 << 3,

    /// <summary>The lute runs up and down each chord instead.</summary>
    LuteRun = 1 << 4,

    /// <summary>Soft held chords.</summary>
    Pad = 1 << 5,

    /// <summary>The section's drone: its keynote and fifth, held under everything.</summary>
    Drone = 1 << 6,

    /// <summary>The frame drum on the first beat of each bar only.</summary>
    DrumSoft = 1 << 7,

    /// <summary>The frame drum's jig: both beats, taps between and a fill every fourth bar.</summary>
    DrumJig = 1 << 8,

    /// <summary>The tambourine on the off-beats.</summary>
    Jingle = 1 << 9,
}
