namespace Ironbell;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of noise goes round a delay line one period long
/// and is smoothed a little each time, so it rings at the note's pitch and mellows as it dies.
/// An all-pass filter supplies the fraction of a sample the period needs, so high notes stay in
/// tune. Brightness is how much treble the pluck has; the pluck point hollows out the harmonics
/// a string plucked there cannot sound.
/// </summary>
internal sealed class PluckedString : Voice
{
    // Long enough for a period of the lowest note played (about 22 Hz at 44.1 kHz).
    private const int LongestPeriod = 2048;

    private readonly float[] line = new float[LongestPeriod];
    private readonly float ringSeconds;
    private readonly float brightness;
    private readonly float pluckPoint;
    private int period;
    private int index;
    private float loss;
    private float allpass;
    private float allpassIn;
    private float allpassOut;
    private float previous;

    public PluckedString(float ringSeconds, float brightness, float pluckPoint, float releaseSeconds)
    {
        this.ringSeconds = ringSeconds;
        this.brightness = brightness;
        this.pluckPoint = pluckPoint;
        ReleaseSeconds = releaseSeconds;
    }

    public static PluckedString Lute() => new(2.2f, 0.45f, 0.2f, 0.06f);

    public static PluckedString Harp() => new(3.2f, 0.6f, 0.33f, 0.25f);

    public static PluckedString Bass() => new(2.4f, 0.25f, 0.15f, 0.08f);

    protected override float ReleaseSeconds { get; }

    protected override void OnBegin(int midi, int sampleRate, uint seed)
    {
        var hz = TuneNotation.Hz(midi);
        var delay = sampleRate / hz;
        // The smoothing delays by half a sample; the all-pass gives the rest, kept within 0.1 to 1.1.
        period = Math.Clamp((int)(delay - 0.6f), 2, LongestPeriod);
        var fraction = delay - 0.5f - period;
        allpass = (1f - fraction) / (1f + fraction);
        loss = MathF.Pow(0.001f, 1f / (hz * ringSeconds));
        index = 0;
        allpassIn = 0f;
        allpassOut = 0f;
        previous = 0f;
        Pluck(seed);
    }

    protected override void Generate(Span<float> into)
    {
        var at = index;
        var last = previous;
        var apIn = allpassIn;
        var apOut = allpassOut;
        for (var i = 0; i < into.Length; i++)
        {
            var value = line[at];
            var smoothed = loss * 0.5f * (value + last);
            last = value;
            apOut = allpass * smoothed + apIn - allpass * apOut;
            apIn = smoothed;
            line[at] = apOut;
            at = at + 1 == period ? 0 : at + 1;
            into[i] = value;
        }
        index = at;
        previous = last;
        allpassIn = apIn;
        allpassOut = apOut;
    }

    private void Pluck(uint seed)
    {
        var noise = new WhiteNoise(seed);
        var low = 0f;
        for (var i = 0; i < period; i++)
        {
            low += brightness * (noise.Next() - low);
            line[i] = low;
        }
        var gap = Math.Max(1, (int)(period * pluckPoint));
        for (var i = period - 1; i >= gap; i--)
        {
            line[i] -= line[i - gap];
        }
        var span = line.AsSpan(0, period);
        var mean = 0f;
        foreach (var v in span)
        {
            mean += v;
        }
        mean /= period;
        var peak = 1e-6f;
        for (var i = 0; i < period; i++)
        {
            span[i] -= mean;
            peak = MathF.Max(peak, MathF.Abs(span[i]));
        }
        for (var i = 0; i < period; i++)
        {
            span[i] /= peak;
        }
    }
}
