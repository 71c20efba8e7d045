using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Plays a score as it is read: notes start at their sample, sound on their voices and are mixed
/// through the room. At the end it goes round to the start with the last notes still ringing and
/// the room still echoing, so the loop has no seam. Voices are kept for reuse: after the first
/// bars, playing makes no garbage.
/// </summary>
public sealed class ScorePlayer : IAudioReader
{
    private const float MasterGain = 0.7f;

    // The longest stretch mixed at once: the voices' scratch space.
    private const int Block = 1024;

    private readonly MusicScore score;
    private readonly RoomReverb room;
    private readonly float[] scratch = new float[Block];
    private readonly List<(Voice Voice, Instrument Kind)> sounding = new();
    private readonly Stack<Voice>[] idle;
    private int position;
    private int next;

    public ScorePlayer(MusicScore score)
    {
        if (score.LengthSamples <= 0 || score.Notes.Any(n => n.Start < 0 || n.Start >= score.LengthSamples))
        {
            throw new ArgumentException("A score needs a length, and every note must start within it.", nameof(score));
        }
        this.score = score;
        room = new RoomReverb(score.SampleRate);
        idle = [.. Enum.GetValues<Instrument>().Select(_ => new Stack<Voice>())];
    }

    public void Read(Span<float> into)
    {
        while (!into.IsEmpty)
        {
            StartDueNotes();
            var block = into[..Math.Min(Math.Min(into.Length, Block), NextEvent() - position)];
            block.Clear();
            RenderVoices(block);
            room.Process(block);
            foreach (ref var sample in block)
            {
                sample *= MasterGain;
            }
            position += block.Length;
            if (position == score.LengthSamples)
            {
                position = 0;
                next = 0;
            }
            into = into[block.Length..];
        }
    }

    private int NextEvent() => next < score.Notes.Count ? score.Notes[next].Start : score.LengthSamples;

    private void StartDueNotes()
    {
        while (next < score.Notes.Count && score.Notes[next].Start == position)
        {
            var note = score.Notes[next];
            var voice = idle[(int)note.Instrument].TryPop(out var free) ? free : Create(note.Instrument);
            // Seeded by the note's place, so each pluck differs but every playing is alike.
            voice.Begin(note, score.SampleRate, (uint)(next * 2654435761L + 1));
            sounding.Add((voice, note.Instrument));
            next++;
        }
    }

    private void RenderVoices(Span<float> block)
    {
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            var (voice, kind) = sounding[i];
            if (!voice.Render(block, scratch))
            {
                // Kept in order, so the voices are always summed alike however the music is read.
                sounding.RemoveAt(i);
                idle[(int)kind].Push(voice);
            }
        }
    }

    private static Voice Create(Instrument kind) => kind switch
    {
        Instrument.Lute => PluckedString.Lute(),
        Instrument.Harp => PluckedString.Harp(),
        Instrument.Bass => PluckedString.Bass(),
        Instrument.Pad => new PadTone(),
        Instrument.Drum => new FrameDrum(),
        _ => new Jingle(),
    };
}
