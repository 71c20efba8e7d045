/*
 * Checks the streamed tavern tune from its notation up to the rendered sound. The Recording
 * fixture renders the tune once for the whole class, and the tests on levels, looping and read
 * sizes compare slices of those shared samples, which they must not change. Other tests play tiny
 * scores of their own through Play, or call the notation and arranger directly. Rms and Period
 * measure the loudness and pitch of the result.
 */
using Ironbell.Platform;

namespace Ironbell.Tests;

public class MusicTests : IClassFixture<MusicTests.Recording>
{
    private const int Rate = SoundSynth.SampleRate;

    private readonly Recording recording;

    public MusicTests(Recording recording) => this.recording = recording;

    /// <summary>The whole tune played once and two seconds into its second time round, as the desktop reads it.</summary>
    public sealed class Recording
    {
        public Recording()
        {
            Score = TavernTune.Score();
            // The two extra seconds reach past the loop point, so index LengthSamples holds the
            // first sample of the second round.
            Samples = Play(new ScorePlayer(Score), Score.LengthSamples + 2 * Rate, 8192);
        }

        public MusicScore Score { get; }
        public float[] Samples { get; }
    }

    [Fact]
    public void The_scene_plays_the_tune_streamed_looping_and_at_full_rate()
    {
        var shop = Game.Started();
        var music = shop.SounManager.music!;
        Assert.True(music is { loop: true, IsPlaying: true, clip.IsStreamed: true });
        // A streamed clip holds no samples of its own, so its length and rate are checked through
        // its properties.
        Assert.Empty(music.clip!.Samples);
        Assert.Equal((Rate, TavernTune.LengthSamples), (music.clip.SampleRate, music.clip.LengthSamples));
    }

    /// <summary>
    /// Each shift moves the notes round the loop and looks them up by start, instrument and pitch.
    /// A tune built as ABAB would match at a shift of two bars. The full length is left out, since
    /// that shift always matches.
    /// </summary>
    [Fact]
    public void The_tune_lasts_over_three_minutes_and_no_shift_by_whole_bars_makes_it_repeat_sooner()
    {
        var score = recording.Score;
        Assert.Equal(TavernTune.LengthSamples, score.LengthSamples);
        Assert.InRange(score.LengthSamples / (double)Rate, 180, 240);
        var bars = score.LengthSamples / score.BarSamples;
        var notes = score.Notes.Select(n => (n.Start, n.Instrument, n.Midi)).ToHashSet();
        for (var shift = 1; shift < bars; shift++)
        {
            var by = shift * score.BarSamples;
            Assert.False(
                score.Notes.All(n => notes.Contains(((n.Start + by) % score.LengthSamples, n.Instrument, n.Midi))),
                $"the tune repeats after {shift} bars");
        }
    }

    [Fact]
    public void Every_section_is_heard_at_a_quiet_level_and_the_sections_differ()
    {
        var starts = SectionStarts();
        var levels = new List<double>();
        // The last entry of starts is the end of the tune and not a section, hence the count less
        // one.
        for (var i = 0; i < starts.Count - 1; i++)
        {
            var section = recording.Samples.AsSpan(starts[i], starts[i + 1] - starts[i]);
            levels.Add(Rms(section));
            Assert.InRange(Rms(section), 0.005, 0.08);
        }
        Assert.InRange(recording.Samples.Max(Math.Abs), 0.1f, 0.5f);
        // The quiet opening, the full band and the thinner sections between are not one level.
        Assert.True(levels.Max() > 1.4 * levels.Min(), string.Join(", ", levels));
    }

    [Fact]
    public void Going_round_the_loop_carries_the_ringing_notes_on_without_a_jump()
    {
        var length = recording.Score.LengthSamples;
        var x = recording.Samples;
        var seam = Math.Abs(x[length] - x[length - 1]);
        var near = x.AsSpan(length - Rate / 20, Rate / 10);
        var typical = 0.0;
        for (var i = 1; i < near.Length; i++)
        {
            typical = Math.Max(typical, Math.Abs(near[i] - near[i - 1]));
        }
        Assert.True(seam <= typical, $"step {seam} at the seam, at most {typical} around it");
        // The second time round starts under the first one's last notes, not from silence.
        var fresh = Play(new ScorePlayer(recording.Score), Rate / 10, 8192);
        // Taking a fresh start away from the second round leaves just what still rings from the
        // first. That remainder must exceed a tenth of the fresh sound's level.
        var carried = x.AsSpan(length, Rate / 10).ToArray().Zip(fresh, (a, b) => a - b).ToArray();
        Assert.True(Rms(carried) > 0.1 * Rms(fresh), "the notes ringing at the end were cut");
    }

    /// <summary>
    /// Chunks of 333 and 8192 samples split the tune at different places, and the samples must
    /// still be exactly equal, so the player may not tie anything to the borders of a read.
    /// </summary>
    [Fact]
    public void The_sound_does_not_depend_on_how_much_is_read_at_once()
    {
        var score = recording.Score;
        var inOddBits = Play(new ScorePlayer(score), 3 * Rate, 333);
        Assert.Equal(recording.Samples[..(3 * Rate)], inOddBits);
    }

    [Theory]
    [InlineData(Instrument.Lute, 69)]
    [InlineData(Instrument.Lute, 88)]
    [InlineData(Instrument.Harp, 84)]
    [InlineData(Instrument.Harp, 93)]
    [InlineData(Instrument.Bass, 40)]
    public void A_plucked_string_sounds_in_tune(Instrument player, int midi)
    {
        var score = new MusicScore([new ScoreNote(0, player, midi, 0.5f, Rate)], 2 * Rate, Rate, Rate);
        // The first tenth of a second is dropped so that the pluck itself does not disturb the
        // measurement.
        var sound = Play(new ScorePlayer(score), Rate / 2, 8192)[(Rate / 10)..];
        var expected = Rate / TuneNotation.Hz(midi);
        var measured = Period(sound, expected);
        // A hundred cents make a semitone. A measured period shorter than expected gives a
        // positive value, meaning the string sounds sharp.
        var cents = 1200 * Math.Log2(expected / measured);
        Assert.InRange(cents, -5, 5);
    }

    /// <summary>
    /// The melody holds 6 + 5 = 11 eighths against two bars of chords, and an odd number cannot
    /// fill two equal bars of whole eighths.
    /// </summary>
    [Fact]
    public void A_melody_that_does_not_fill_its_bars_is_refused()
    {
        var arranger = new TuneArranger(TavernTune.EighthSamples, 1);
        Assert.Throws<InvalidOperationException>(() => arranger.Write(new TuneSection("Am G", "A4:6 B4:5", Instrument.Lute, TuneParts.None)));
    }

    [Fact]
    public void A_score_with_no_length_or_a_note_outside_it_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new ScorePlayer(new MusicScore([], 0, Rate, Rate)));
        // The note starts at sample Rate in a score of Rate samples; the last valid start is one
        // sample earlier.
        Assert.Throws<ArgumentException>(() => new ScorePlayer(new MusicScore([new ScoreNote(Rate, Instrument.Lute, 60, 0.1f, 10)], Rate, Rate, Rate)));
    }

    /// <summary>
    /// A length after the colon counts eighths and defaults to 1, and r is a rest. C4 is 60, so A4
    /// is 69 and Bb3 is 58.
    /// </summary>
    [Theory]
    [InlineData("A4:2 C5 r:3 G#4", new[] { 69, 72, TuneNotation.Rest, 68 }, new[] { 2, 1, 3, 1 })]
    [InlineData("C4 Bb3:6", new[] { 60, 58 }, new[] { 1, 6 })]
    public void The_notation_reads_names_octaves_lengths_and_rests(string text, int[] midi, int[] eighths)
    {
        var notes = TuneNotation.Melody(text);
        Assert.Equal(midi, notes.Select(n => n.Midi));
        Assert.Equal(eighths, notes.Select(n => n.Eighths));
    }

    /// <summary>
    /// Roots count semitones up from C, so A is 9 and C# is 1, and the flag marks a minor chord.
    /// The slash puts F and E into one bar, which is why four chords make three bars.
    /// </summary>
    [Fact]
    public void Chords_take_a_bar_each_or_share_one()
    {
        var bars = TuneNotation.Bars("Am F/E C#m");
        Assert.Equal([[new Chord(9, true)], [new Chord(5, false), new Chord(4, false)], [new Chord(1, true)]], bars);
        Assert.Equal(3, TuneNotation.BarCount("Am F/E C#m"));
    }

    /// <summary>
    /// The step is 3 semitones from C to A but 4 from A to F, so subtracting a fixed number would
    /// fail one of the cases.
    /// </summary>
    [Theory]
    [InlineData(72, 69)]
    [InlineData(69, 65)]
    [InlineData(76, 72)]
    [InlineData(68, 64)]
    public void A_duet_sings_a_third_below_in_the_scale(int midi, int below) =>
        Assert.Equal(below, TuneArranger.ThirdBelow(midi));

    /// <summary>
    /// Adds up the section lengths and keeps the final sum as a closing entry: sections of 8 and 4
    /// bars would give the starts of bars 0, 8 and 12.
    /// </summary>
    private List<int> SectionStarts()
    {
        var starts = new List<int> { 0 };
        foreach (var section in TavernTune.Sections)
        {
            starts.Add(starts[^1] + TuneNotation.BarCount(section.Chords) * recording.Score.BarSamples);
        }
        return starts;
    }

    /// <summary>
    /// Reads from one reader in consecutive chunks, so its state carries on between them. The last
    /// chunk is cut to fit: 1000 samples in chunks of 333 end with a read of 1.
    /// </summary>
    private static float[] Play(IAudioReader reader, int count, int chunk)
    {
        var samples = new float[count];
        for (var at = 0; at < count; at += chunk)
        {
            reader.Read(samples.AsSpan(at, Math.Min(chunk, count - at)));
        }
        return samples;
    }

    /// <summary>
    /// Needs at least one sample, as an empty span would give 0 / 0, which is NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / samples.Length);
    }

    // The lag near the expected period where the sound best matches itself, refined between samples.
    private static double Period(float[] sound, double expected)
    {
        double Match(int lag)
        {
            var sum = 0.0;
            for (var i = 0; i + lag < sound.Length; i++)
            {
                sum += sound[i] * sound[i + lag];
            }
            return sum;
        }
        var best = (int)expected;
        // The search stays within 5% of the expected period, because a periodic sound matches
        // itself just as well at multiples of it.
        for (var lag = (int)(expected * 0.95); lag <= (int)(expected * 1.05) + 1; lag++)
        {
            if (Match(lag) > Match(best))
            {
                best = lag;
            }
        }
        var (left, mid, right) = (Match(best - 1), Match(best), Match(best + 1));
        // Puts a parabola through the best lag and its neighbours and takes its peak. Matches of
        // 8, 10 and 9 shift the result by 0.5 * -1 / -3, about 0.17 towards the larger side. High
        // notes need this: in a period of 25 samples, half a sample is about 34 cents.
        return best + 0.5 * (left - right) / (left - 2 * mid + right);
    }
}
