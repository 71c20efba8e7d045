namespace Ironbell.Platform;

/// <summary>
/// A mono sound, as samples in [-1, 1]: either held whole, or streamed (made as it plays, by a
/// reader opened for each playback, so a long piece costs nothing until it is heard).
/// </summary>
public sealed class AudioClip
{
    private readonly Func<IAudioReader>? openStream;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        LengthSamples = samples.Length;
    }

    /// <summary>A streamed clip of lengthSamples samples; openStream starts a playback from its beginning.</summary>
    public AudioClip(string name, int lengthSamples, int sampleRate, Func<IAudioReader> openStream)
    {
        Name = name;
        Samples = [];
        SampleRate = sampleRate;
        LengthSamples = lengthSamples;
        this.openStream = openStream;
    }

    public string Name { get; }

    /// <summary>The samples of a held clip; empty for a streamed one.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }
    public int LengthSamples { get; }
    public bool IsStreamed => openStream is not null;
    public float Length => LengthSamples / (float)SampleRate;

    /// <summary>A playback from the start that goes round to the start again after the end.</summary>
    public IAudioReader OpenLooped() => openStream?.Invoke() ?? new LoopedSamples(Samples);
}
