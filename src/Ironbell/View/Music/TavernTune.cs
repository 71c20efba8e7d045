namespace Ironbell;

/// <summary>
/// The shop's music: a gentle tavern tune in 6/8 in A minor, with a turn to C major and a quiet
/// middle over a drone on D. Eight sections (an opening, then A A' B A C B A') pass in about three
/// and a half minutes before it comes round again; the sections differ in their melody, who plays
/// it and what goes on under it, so no stretch repeats sooner.
/// </summary>
public static class TavernTune
{
    public const int SampleRate = SoundSynth.SampleRate;

    /// <summary>An eighth note lasts 0.3 s: a dotted-quarter beat of 100 a minute.</summary>
    public const int EighthSamples = SampleRate * 3 / 10;

    private const int Seed = 1847;

    private const string ChordsA = "Am G Am Em Am G F/E Am C G Am Em F C Dm/E Am";
    private const string ChordsB = "C G Am Em F C Dm G C G Am Em F G C E";
    private const string ChordsC = "Dm Am Dm E Dm Am F E F C G Am F Dm G G";

    private const string MelodyA =
        "A4:2 B4 C5:2 D5 E5:3 D5:2 B4 C5:2 B4 A4:2 G4 E4:3 G4:2 B4 " +
        "A4:2 B4 C5:2 E5 D5:2 C5 B4:2 G4 A4:2 F4 E4:2 G#4 A4:6 " +
        "E5:2 G5 E5:2 C5 D5:3 B4:2 G4 C5:2 E5 A5:2 G5 E5:3 B4:3 " +
        "A5:2 G5 F5:2 E5 E5:2 D5 C5:2 E5 D5:2 C5 B4:2 G#4 A4:6";

    // The same tune with the passing notes a player adds the second time round.
    private const string MelodyAOrnate =
        "A4 B4 A4 C5:2 D5 E5:2 F5 E5 D5 B4 C5 D5 B4 A4:2 G4 E4:2 F4 G4 A4 B4 " +
        "A4:2 B4 C5 D5 E5 D5 E5 C5 B4:2 G4 A4 B4 F4 E4:2 G#4 A4:3 E5 D5 C5 " +
        "E5:2 G5 E5 D5 C5 D5:2 E5 B4:2 G4 C5 D5 E5 A5:2 G5 E5:2 D5 B4:3 " +
        "A5 B5 G5 F5:2 E5 E5 F5 D5 C5:2 E5 D5 E5 C5 B4:2 G#4 A4:6";

    private const string MelodyB =
        "G5:3 E5:2 C5 D5:2 E5 D5:2 B4 C5:3 A4:2 C5 B4:3 G4:3 " +
        "A4:2 C5 F5:2 E5 E5:2 D5 C5:2 G4 F5:2 E5 D5:2 A4 B4:3 D5:3 " +
        "G5:3 E5:2 G5 B5:2 A5 G5:2 D5 E5:2 A5 G5:2 E5 G5:3 E5:3 " +
        "F5:2 E5 D5:2 C5 B4:2 C5 D5:2 B4 C5:3 E5 D5 C5 B4:3 G#4:3";

    // Long notes high on the harp, over the lute's runs and the drone.
    private const string MelodyC =
        "A5:3 F5:3 E5:6 F5:2 E5 D5:3 E5:3 B4:3 " +
        "D5:2 E5 F5:3 E5:2 C5 A4:3 C5:2 D5 E5:2 F5 E5:4 r:2 " +
        "A5:3 C6:3 G5:6 B5:2 A5 G5:3 A5:2 G5 E5:3 " +
        "F5:2 E5 D5:2 C5 D5:3 F5:3 G5:2 F5 D5:2 B4 D5:6";

    private const TuneParts Band = TuneParts.BassRootFifth | TuneParts.DrumJig;

    /// <summary>The sections in the order they are played.</summary>
    public static readonly IReadOnlyList<TuneSection> Sections =
    [
        new("Am G F E", "", Instrument.Lute, TuneParts.HarpRun | TuneParts.BassRoots | TuneParts.Drone),
        new(ChordsA, MelodyA, Instrument.Lute, TuneParts.BassRootFifth | TuneParts.DrumSoft),
        new(ChordsA, MelodyAOrnate, Instrument.Lute, Band | TuneParts.HarpRun | TuneParts.Jingle),
        new(ChordsB, MelodyB, Instrument.Lute, Band | TuneParts.Pad),
        new(ChordsA, MelodyA, Instrument.Harp, TuneParts.Duet | TuneParts.BassRootFifth | TuneParts.Pad | TuneParts.DrumSoft),
        new(ChordsC, MelodyC, Instrument.Harp, TuneParts.LuteRun | TuneParts.BassRoots | TuneParts.Drone, "D"),
        new(ChordsB, MelodyB, Instrument.Lute, TuneParts.Duet | Band | TuneParts.Pad | TuneParts.Jingle),
        new(ChordsA, MelodyAOrnate, Instrument.Lute, Band | TuneParts.HarpRun | TuneParts.Pad | TuneParts.Jingle),
    ];

    /// <summary>The length of one time round, in samples, counted from the chords alone.</summary>
    public static int LengthSamples => Sections.Sum(s => TuneNotation.BarCount(s.Chords)) * TuneArranger.EighthsPerBar * EighthSamples;

    public static MusicScore Score()
    {
        var arranger = new TuneArranger(EighthSamples, Seed);
        foreach (var section in Sections)
        {
            arranger.Write(section);
        }
        return arranger.Finish(SampleRate);
    }
}
