namespace Ironbell;

/// <summary>
/// Writes a tune's sections out as notes, one after another, in 6/8: two beats of three eighths
/// a bar. The melody is as written; the bass, runs, chords, drone and drums follow the chords.
/// Loudness varies a little from note to note (a fixed seed, so the music is the same every time).
/// </summary>
public sealed class TuneArranger
{
    public const int EighthsPerBar = 6;

    // Where each part sits: the lowest MIDI note of its octave.
    private const int BassFloor = 40;
    private const int RunFloor = 48;
    private const int PadFloor = 55;
    private const int DroneFloor = 43;
    private const int DrumBeat = 40;
    private const int DrumTap = 55;

    // A natural minor (and C major): the scale a duet moves in.
    private static readonly int[] Scale = [9, 11, 0, 2, 4, 5, 7];

    // A run up and down the chord: root, fifth, octave, tenth, octave, fifth (the first three in half a bar).
    private static readonly int[] RunTones = [0, 2, 3, 4, 3, 2];

    private readonly int eighth;
    private readonly List<ScoreNote> notes = new();
    private readonly Random vary;
    private int bars;

    public TuneArranger(int eighthSamples, int seed)
    {
        eighth = eighthSamples;
        vary = new Random(seed);
    }

    public void Write(TuneSection section)
    {
        var chords = TuneNotation.Bars(section.Chords);
        WriteMelody(section, chords.Count);
        for (var i = 0; i < chords.Count; i++)
        {
            WriteChords(section.Parts, chords[i], bars + i);
            WriteDrums(section.Parts, bars + i, i);
        }
        if (section.Parts.HasFlag(TuneParts.Drone))
        {
            WriteDrone(section.Drone, chords.Count);
        }
        bars += chords.Count;
    }

    public MusicScore Finish(int sampleRate)
    {
        var ordered = notes.OrderBy(n => n.Start).ToList();
        return new MusicScore(ordered, bars * EighthsPerBar * eighth, sampleRate, EighthsPerBar * eighth);
    }

    /// <summary>The note a third below in the scale; a note outside it (the raised seventh) counts as its natural.</summary>
    public static int ThirdBelow(int midi)
    {
        var pitch = midi % 12;
        var degree = Array.IndexOf(Scale, pitch);
        if (degree < 0)
        {
            degree = Array.IndexOf(Scale, pitch - 1);
        }
        var below = Scale[(degree + 5) % 7];
        return midi - (pitch - below + 12) % 12;
    }

    private void WriteMelody(TuneSection section, int barCount)
    {
        var at = bars * EighthsPerBar;
        var second = section.Lead == Instrument.Lute ? Instrument.Harp : Instrument.Lute;
        foreach (var (midi, eighths) in TuneNotation.Melody(section.Melody))
        {
            if (midi != TuneNotation.Rest)
            {
                var accent = Accent(at);
                var ring = section.Lead == Instrument.Harp ? eighths + 2 : eighths;
                Add(at, section.Lead, midi, 0.24f * accent, ring);
                if (section.Parts.HasFlag(TuneParts.Duet))
                {
                    Add(at, second, ThirdBelow(midi), 0.12f * accent, ring);
                }
            }
            at += eighths;
        }
        if (section.Melody.Length > 0 && at != (bars + barCount) * EighthsPerBar)
        {
            throw new InvalidOperationException($"A melody fills {at - bars * EighthsPerBar} eighths of its section's {barCount * EighthsPerBar}.");
        }
    }

    private void WriteChords(TuneParts parts, Chord[] chords, int bar)
    {
        var span = EighthsPerBar / chords.Length;
        for (var c = 0; c < chords.Length; c++)
        {
            var at = bar * EighthsPerBar + c * span;
            var chord = chords[c];
            if (parts.HasFlag(TuneParts.BassRoots))
            {
                Add(at, Instrument.Bass, chord.RootFrom(BassFloor), 0.13f, span);
            }
            if (parts.HasFlag(TuneParts.BassRootFifth))
            {
                WriteRootFifth(chord, at, span);
            }
            if (parts.HasFlag(TuneParts.HarpRun))
            {
                WriteRun(Instrument.Harp, chord, at, span, 0.09f, 4);
            }
            if (parts.HasFlag(TuneParts.LuteRun))
            {
                WriteRun(Instrument.Lute, chord, at, span, 0.1f, 2);
            }
            if (parts.HasFlag(TuneParts.Pad))
            {
                for (var tone = 0; tone < 3; tone++)
                {
                    // Each tone in the one octave: the chords move by the nearest inversion.
                    var pitch = (chord.Root + chord.Interval(tone)) % 12;
                    Add(at, Instrument.Pad, Chord.InOctave(pitch, PadFloor), 0.012f, span);
                }
            }
        }
    }

    private void WriteRootFifth(Chord chord, int at, int span)
    {
        var root = chord.RootFrom(BassFloor);
        if (span < EighthsPerBar)
        {
            Add(at, Instrument.Bass, root, 0.13f, span);
            return;
        }
        Add(at, Instrument.Bass, root, 0.13f, 3);
        Add(at + 3, Instrument.Bass, root + 7 <= BassFloor + 12 ? root + 7 : root - 5, 0.11f, 3);
    }

    private void WriteRun(Instrument player, Chord chord, int at, int span, float loudness, int ring)
    {
        var root = chord.RootFrom(RunFloor);
        for (var i = 0; i < span; i++)
        {
            Add(at + i, player, root + chord.Interval(RunTones[i]), loudness * (i == 0 ? 1f : 0.75f), ring);
        }
    }

    private void WriteDrums(TuneParts parts, int bar, int barInSection)
    {
        var at = bar * EighthsPerBar;
        if (parts.HasFlag(TuneParts.DrumSoft))
        {
            Add(at, Instrument.Drum, DrumBeat, 0.11f, 2);
        }
        if (parts.HasFlag(TuneParts.DrumJig))
        {
            Add(at, Instrument.Drum, DrumBeat, 0.13f, 2);
            Add(at + 2, Instrument.Drum, DrumTap, 0.04f, 1);
            Add(at + 3, Instrument.Drum, DrumBeat, 0.08f, 2);
            Add(at + 5, Instrument.Drum, DrumTap, 0.05f, 1);
            if (barInSection % 4 == 3)
            {
                Add(at + 4, Instrument.Drum, DrumTap, 0.06f, 1);
            }
        }
        if (parts.HasFlag(TuneParts.Jingle))
        {
            Add(at + 1, Instrument.Jingle, 0, 0.025f, 1);
            Add(at + 3, Instrument.Jingle, 0, 0.05f, 1);
            Add(at + 4, Instrument.Jingle, 0, 0.025f, 1);
        }
    }

    private void WriteDrone(string keynote, int barCount)
    {
        var at = bars * EighthsPerBar;
        var key = Chord.InOctave(TuneNotation.PitchClass(keynote), DroneFloor);
        Add(at, Instrument.Pad, key, 0.016f, barCount * EighthsPerBar);
        Add(at, Instrument.Pad, key + 7, 0.01f, barCount * EighthsPerBar);
    }

    // The first beat of a bar leans hardest, the second a little.
    private static float Accent(int eighthInTune) => (eighthInTune % EighthsPerBar) switch
    {
        0 => 1f,
        3 => 0.9f,
        _ => 0.78f,
    };

    private void Add(int atEighth, Instrument player, int midi, float loudness, int eighths)
    {
        var varied = loudness * (0.92f + 0.16f * (float)vary.NextDouble());
        notes.Add(new ScoreNote(atEighth * eighth, player, midi, varied, eighths * eighth));
    }
}
