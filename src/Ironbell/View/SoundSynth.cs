using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The game's sounds, synthesised at start so no audio file ships: short effects and a quiet
/// lute-like loop. Cheap enough (a few milliseconds) to build every time a scene is made.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    private static readonly Lazy<Clips> shared = new(() => new Clips(Buy(), Click(), Upgrade(), Reincarnate(), EndBoost(), SpeedX2(), Music()));

    /// <summary>The game's clips, made once per process: clips are never changed, so scenes share them.</summary>
    public static Clips Shared => shared.Value;

    public sealed record Clips(AudioClip Buy, AudioClip Click, AudioClip Upgrade, AudioClip Reincarnate, AudioClip EndBoost, AudioClip SpeedX2, AudioClip Music);

    public static AudioClip Buy() => Clip("buy", 0.45f, t =>
        0.35f * (Bell(t, 1568f, 7f) + 0.8f * Bell(t - 0.07f, 2093f, 6f) + 0.25f * Bell(t - 0.07f, 4186f, 12f)));

    public static AudioClip Click() => Clip("click", 0.05f, t =>
        0.4f * MathF.Sin(2f * MathF.PI * 1400f * t) * MathF.Exp(-t * 120f));

    public static AudioClip Upgrade()
    {
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        return Clip("upgrade", 0.5f, t =>
        {
            var sum = 0f;
            for (var i = 0; i < notes.Length; i++)
            {
                sum += Pluck(t - i * 0.07f, notes[i], 9f);
            }
            return 0.22f * sum;
        });
    }

    public static AudioClip Reincarnate()
    {
        var noise = new Random(7);
        var low = 0f;
        return Clip("rencarnate", 1.1f, t =>
        {
            // Noise through a low-pass whose corner sweeps up and back: the whoosh.
            var sweep = MathF.Sin(MathF.PI * t / 1.1f);
            var a = 0.02f + 0.25f * sweep;
            low += a * ((float)noise.NextDouble() * 2f - 1f - low);
            var shimmer = 0.08f * sweep * MathF.Sin(2f * MathF.PI * (600f + 500f * t) * t);
            return 0.9f * sweep * low + shimmer;
        });
    }

    public static AudioClip EndBoost() => Clip("endbust", 0.35f, t =>
        0.25f * (Pluck(t, 659.25f, 10f) + Pluck(t - 0.12f, 493.88f, 8f)));

    public static AudioClip SpeedX2() => Clip("speedx2", 0.3f, t =>
        0.22f * MathF.Sin(2f * MathF.PI * (400f + 1400f * t) * t) * MathF.Sin(MathF.PI * t / 0.3f));

    /// <summary>
    /// About 24 seconds of a plucked arpeggio over Am, F, C, G, quiet (peak well under 0.3) and
    /// made to loop: notes that ring past the end continue at the start.
    /// </summary>
    public static AudioClip Music()
    {
        const float step = 0.25f;
        const float bar = 6f;
        int[][] chords =
        {
            new[] { 57, 60, 64, 69, 72, 69, 64, 60 },
            new[] { 53, 57, 60, 65, 69, 65, 60, 57 },
            new[] { 48, 55, 60, 64, 67, 64, 60, 55 },
            new[] { 55, 59, 62, 67, 71, 67, 62, 59 },
        };
        var length = (int)(bar * chords.Length * SampleRate);
        var samples = new float[length];
        for (var c = 0; c < chords.Length; c++)
        {
            var notes = (int)(bar / step);
            for (var n = 0; n < notes; n++)
            {
                var start = c * bar + n * step;
                var midi = chords[c][n % chords[c].Length];
                var loud = n % 4 == 0 ? 0.11f : 0.075f;
                AddString(samples, start, Hz(midi), loud, 1.4f);
            }
            AddString(samples, c * bar, Hz(chords[c][0] - 12), 0.12f, 3f);
            AddString(samples, c * bar + 3f, Hz(chords[c][0] - 12), 0.09f, 3f);
        }
        return new AudioClip("music", samples, SampleRate);
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A Karplus-Strong string added into the buffer, wrapping round its end.</summary>
    private static void AddString(float[] into, float start, float hz, float loudness, float seconds)
    {
        var period = Math.Max(2, (int)(SampleRate / hz));
        var ring = new float[period];
        var seed = new Random((int)(hz * 100) ^ (int)(start * 1000));
        for (var i = 0; i < period; i++)
        {
            ring[i] = (float)seed.NextDouble() * 2f - 1f;
        }
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var index = 0;
        for (var i = 0; i < count; i++)
        {
            var next = (index + 1) % period;
            var value = ring[index];
            ring[index] = 0.996f * 0.5f * (value + ring[next]);
            index = next;
            into[(first + i) % into.Length] += loudness * value;
        }
    }

    private static float Bell(float t, float hz, float decay) =>
        t < 0f ? 0f : MathF.Sin(2f * MathF.PI * hz * t) * MathF.Exp(-t * decay) * MathF.Min(1f, t * 400f);

    private static float Pluck(float t, float hz, float decay) =>
        t < 0f ? 0f : (MathF.Sin(2f * MathF.PI * hz * t) + 0.3f * MathF.Sin(4f * MathF.PI * hz * t)) * MathF.Exp(-t * decay) * MathF.Min(1f, t * 300f);

    private static AudioClip Clip(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(wave(i / (float)SampleRate), -1f, 1f);
        }
        return new AudioClip(name, samples, SampleRate);
    }
}
