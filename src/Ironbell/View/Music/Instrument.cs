namespace Ironbell;

/// <summary>The players of the shop's music.</summary>
public enum Instrument
{
    /// <summary>The lead: a plucked lute, each note stopped when the next is played.</summary>
    Lute,

    /// <summary>A bright harp whose strings ring on under what follows.</summary>
    Harp,

    /// <summary>A dark low string for the bass line.</summary>
    Bass,

    /// <summary>Soft held tones: the chords and the drone.</summary>
    Pad,

    /// <summary>A frame drum; the note's pitch sets the head, low for the beat and higher for the taps.</summary>
    Drum,

    /// <summary>A tambourine's jingles.</summary>
    Jingle,
}
