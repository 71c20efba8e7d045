namespace Ironbell.Platform;

/// <summary>
/// A mono sound, as samples in [-1, 1]: held whole (made the first time they are read), or
/// streamed (made as it plays, by a reader opened for each playback). Either way a
/// process that never plays a sound never pays for making it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;
    private readonly Func<IAudioReader>? openStream;

    private AudioClip(string name, int lengthSamples, int sampleRate, Lazy<float[]> samples, Func<IAudioReader>? openStream)
    {
        Name = name;
        LengthSamples = lengthSamples;
        SampleRate = sampleRate;
        this.samples = samples;
        this.openStream = openStream;
    }

    public string Name { get; }

    /// <summary>The samples of a held clip (made now if they were not yet); empty for a streamed one.</summary>
    public float[] Samples => samples.Value;

    public int SampleRate { get; }
    public int LengthSamples { get; }
    public bool IsStreamed => openStream is not null;
    public float Length => LengthSamples / (float)SampleRate;

    /// <summary>A held clip whose samples make makes when they are first read; make must return lengthSamples of them.</summary>
    public static AudioClip Deferred(string name, int lengthSamples, int sampleRate, Func<float[]> make) =>
        new(name, lengthSamples, sampleRate, new Lazy<float[]>(make), null);

    /// <summary>A streamed clip of lengthSamples samples; openStream starts a playback from its beginning.</summary>
    public static AudioClip Streamed(string name, int lengthSamples, int sampleRate, Func<IAudioReader> openStream) =>
        new(name, lengthSamples, sampleRate, new Lazy<float[]>(Array.Empty<float>()), openStream);

    /// <summary>A playback from the start that goes round to the start again after the end.</summary>
    public IAudioReader OpenLooped() => openStream?.Invoke() ?? new LoopedSamples(Samples);
}
