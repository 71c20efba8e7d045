namespace Ironbell;

/// <summary>The jingles of a tambourine: a short bright hiss.</summary>
internal sealed class Jingle : Voice
{
    private float envelope;
    private float decay;
    private float last;
    private WhiteNoise noise;

    protected override float ReleaseSeconds => 0.03f;

    protected override void OnBegin(int midi, int sampleRate, uint seed)
    {
        envelope = 1f;
        decay = MathF.Exp(-45f / sampleRate);
        last = 0f;
        noise = new WhiteNoise(seed);
    }

    protected override void Generate(Span<float> into)
    {
        for (var i = 0; i < into.Length; i++)
        {
            // The difference of two noise samples keeps only the treble.
            var value = noise.Next();
            into[i] = envelope * (value - last);
            last = value;
            envelope *= decay;
        }
    }
}
