/*
 * Synthesises a drum stroke from a decaying sine and a burst of filtered noise. OnBegin resets the
 * whole state, so a reused voice keeps nothing of its last stroke, and Generate carries it on from
 * block to block.
 */
namespace Ironbell;

/// <summary>A frame drum struck by hand: a body whose pitch drops as it sounds, and the slap of the skin.</summary>
internal sealed class FrameDrum : Voice
{
    private float step;
    private float phase;
    private float body;
    private float bodyDecay;
    private float sweep;
    private float sweepDecay;
    private float slap;
    private float slapDecay;
    private float slapLow;
    private WhiteNoise noise;

    protected override float ReleaseSeconds => 0.05f;

    protected override void OnBegin(int midi, int sampleRate, uint seed)
    {
        var hz = TuneNotation.Hz(midi);
        step = 2f * MathF.PI * hz / sampleRate;
        phase = 0f;
        body = 1f;
        // Higher heads die faster.
        bodyDecay = MathF.Exp(-(6f + hz / 12f) / sampleRate);
        // Pitch starts half as high again: MIDI 40, about 82 Hz, opens near 124 Hz.
        sweep = 0.5f;
        // A per-sample factor: the sweep falls to 1/e in 1/40 s at any sample rate.
        sweepDecay = MathF.Exp(-40f / sampleRate);
        slap = 0.5f;
        slapDecay = MathF.Exp(-80f / sampleRate);
        slapLow = 0f;
        noise = new WhiteNoise(seed);
    }

    protected override void Generate(Span<float> into)
    {
        for (var i = 0; i < into.Length; i++)
        {
            phase += step * (1f + sweep);
            sweep *= sweepDecay;
            body *= bodyDecay;
            // A one-pole low-pass dulls the noise.
            slapLow += 0.3f * (noise.Next() - slapLow);
            slap *= slapDecay;
            into[i] = body * MathF.Sin(phase) + slap * slapLow;
        }
    }
}
