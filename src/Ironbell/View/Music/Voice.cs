namespace Ironbell;

/// <summary>
/// One sounding note of the music. A voice is reused for note after note, so playing makes no
/// garbage; each note fades out over its release after it is let go, so none ends on a jump.
/// </summary>
internal abstract class Voice
{
    private int age;
    private int life;
    private int release;
    private float loudness;

    protected abstract float ReleaseSeconds { get; }

    public void Begin(in ScoreNote note, int sampleRate, uint seed)
    {
        age = 0;
        release = Math.Max(1, (int)(ReleaseSeconds * sampleRate));
        life = note.Length + release;
        loudness = note.Loudness;
        OnBegin(note.Midi, sampleRate, seed);
    }

    /// <summary>Adds the note's next samples into into (scratch at least as long); false once it has died away.</summary>
    public bool Render(Span<float> into, Span<float> scratch)
    {
        var count = Math.Min(into.Length, life - age);
        var raw = scratch[..count];
        Generate(raw);
        var held = Math.Clamp(life - release - age, 0, count);
        for (var i = 0; i < held; i++)
        {
            into[i] += loudness * raw[i];
        }
        for (var i = held; i < count; i++)
        {
            into[i] += loudness * (life - age - i) / release * raw[i];
        }
        age += count;
        return age < life;
    }

    protected abstract void OnBegin(int midi, int sampleRate, uint seed);

    /// <summary>Writes the next samples at full loudness.</summary>
    protected abstract void Generate(Span<float> into);
}
