using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The game's sounds, synthesised in code so no audio file ships: short effects, each made the
/// first time it is heard, and the music, which is streamed as it plays; neither costs a thing
/// until it is played. Every effect swells in over 2 ms and fades out over its last 30 (less in the
/// shortest), so none starts or stops on a jump (a click in the speakers).
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private const float FadeInSeconds = 0.002f;
    private const float FadeOutSeconds = 0.03f;

    private static readonly Lazy<Clips> shared = new(() => new Clips(
        Buy(), Click(), Upgrade(), Reincarnate(), EndBoost(), SpeedX2(), Music(), StageUp(), CoinTick(), Achievement()));

    /// <summary>The game's clips, made once per process: clips are never changed, so scenes share them.</summary>
    public static Clips Shared => shared.Value;

    /// <summary>The game's clips: the six the rules name, the music, and three more for the interface's feedback.</summary>
    /// <param name="StageUp">An item reaching a new stage (every 25 levels its income doubles): it plays over the level's own upgrade sound and rises above it.</param>
    /// <param name="CoinTick">A sale's coin landing in the gold box: short and quiet, made to be heard several times in a row.</param>
    /// <param name="Achievement">A goal reached (a milestone, a first of its kind): a rising chime.</param>
    public sealed record Clips(
        AudioClip Buy, AudioClip Click, AudioClip Upgrade, AudioClip Reincarnate, AudioClip EndBoost, AudioClip SpeedX2, AudioClip Music,
        AudioClip StageUp, AudioClip CoinTick, AudioClip Achievement)
    {
        /// <summary>Every clip but the music.</summary>
        public IReadOnlyList<AudioClip> Effects => [Buy, Click, Upgrade, Reincarnate, EndBoost, SpeedX2, StageUp, CoinTick, Achievement];
    }

    public static AudioClip Buy() => Clip("buy", 0.45f, t =>
        0.35f * (Bell(t, 1568f, 7f) + 0.8f * Bell(t - 0.07f, 2093f, 6f) + 0.25f * Bell(t - 0.07f, 4186f, 12f)));

    public static AudioClip Click() => Clip("click", 0.05f, t =>
        0.4f * MathF.Sin(2f * MathF.PI * 1400f * t) * MathF.Exp(-t * 120f));

    public static AudioClip Upgrade()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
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
            // Noise through a low-pass whose corner sweeps up to 1.1 kHz and back: the whoosh.
            var sweep = MathF.Sin(MathF.PI * t / 1.1f);
            var corner = 70f + 1030f * sweep;
            var a = 1f - MathF.Exp(-2f * MathF.PI * corner / SampleRate);
            low += a * ((float)noise.NextDouble() * 2f - 1f - low);
            var shimmer = 0.08f * sweep * MathF.Sin(2f * MathF.PI * (600f + 500f * t) * t);
            return 0.9f * sweep * low + shimmer;
        });
    }

    public static AudioClip EndBoost() => Clip("endbust", 0.35f, t =>
        0.25f * (Pluck(t, 659.25f, 10f) + Pluck(t - 0.12f, 493.88f, 8f)));

    public static AudioClip SpeedX2() => Clip("speedx2", 0.3f, t =>
        0.22f * MathF.Sin(2f * MathF.PI * (400f + 1400f * t) * t) * MathF.Sin(MathF.PI * t / 0.3f));

    /// <summary>A warm low fifth, then bells climbing past where the upgrade's arpeggio stops, over a swelling chord.</summary>
    public static AudioClip StageUp() => Clip("stageup", 1.3f, t =>
    {
        var low = 0.2f * (Pluck(t, 130.81f, 3f) + Pluck(t, 196f, 3f));
        var bells = 0.16f * (Bell(t - 0.28f, 1318.5f, 5f) + Bell(t - 0.36f, 1568f, 5f) + Bell(t - 0.44f, 2093f, 4.5f));
        var rise = Math.Clamp((t - 0.3f) / 1f, 0f, 1f);
        var chord = MathF.Sin(2f * MathF.PI * 523.25f * t) + MathF.Sin(2f * MathF.PI * 659.25f * t) + MathF.Sin(2f * MathF.PI * 783.99f * t);
        return low + bells + 0.05f * MathF.Sin(MathF.PI * rise) * chord;
    });

    /// <summary>A coin on wood: three high, unrelated partials that die in a few hundredths of a second.</summary>
    public static AudioClip CoinTick() => Clip("coin", 0.12f, t =>
        0.22f * (MathF.Sin(2f * MathF.PI * 3150f * t) * MathF.Exp(-t * 55f)
            + 0.6f * MathF.Sin(2f * MathF.PI * 4630f * t) * MathF.Exp(-t * 70f)
            + 0.3f * MathF.Sin(2f * MathF.PI * 6800f * t) * MathF.Exp(-t * 90f)));

    /// <summary>Four chimes up a C major chord, the last held longest.</summary>
    public static AudioClip Achievement() => Clip("achievement", 1.2f, t =>
        0.16f * (Chime(t, 783.99f, 4f) + Chime(t - 0.09f, 1046.5f, 4f) + Chime(t - 0.18f, 1318.5f, 3.5f) + 1.2f * Chime(t - 0.3f, 1568f, 3f)));

    /// <summary>The shop's music (<see cref="TavernTune"/>): streamed as it plays, going round after three and a half minutes.</summary>
    public static AudioClip Music() =>
        AudioClip.Streamed("music", TavernTune.LengthSamples, SampleRate, () => new ScorePlayer(TavernTune.Score()));

    private static float Bell(float t, float hz, float decay) =>
        t < 0f ? 0f : MathF.Sin(2f * MathF.PI * hz * t) * MathF.Exp(-t * decay) * MathF.Min(1f, t * 400f);

    // A bell with the out-of-tune overtone that makes it a chime.
    private static float Chime(float t, float hz, float decay) => Bell(t, hz, decay) + 0.35f * Bell(t, hz * 2.76f, decay * 1.6f);

    private static float Pluck(float t, float hz, float decay) =>
        t < 0f ? 0f : (MathF.Sin(2f * MathF.PI * hz * t) + 0.3f * MathF.Sin(4f * MathF.PI * hz * t)) * MathF.Exp(-t * decay) * MathF.Min(1f, t * 300f);

    // Made when first heard: a headless run, which plays nothing, never computes a sample.
    private static AudioClip Clip(string name, float seconds, Func<float, float> wave)
    {
        var length = (int)(seconds * SampleRate);
        return AudioClip.Deferred(name, length, SampleRate, () =>
        {
            var samples = new float[length];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = Math.Clamp(wave(i / (float)SampleRate), -1f, 1f);
            }
            FadeEnds(samples);
            return samples;
        });
    }

    /// <summary>Half-cosine ramps at both ends; the first and last samples become exactly 0.</summary>
    private static void FadeEnds(float[] samples)
    {
        var fadeIn = Math.Min(samples.Length, (int)(FadeInSeconds * SampleRate));
        // A clip shorter than 120 ms keeps three quarters of itself whole.
        var fadeOut = Math.Min(samples.Length / 4, (int)(FadeOutSeconds * SampleRate));
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= Ramp(i, fadeIn);
        }
        for (var i = 0; i < fadeOut; i++)
        {
            samples[^(i + 1)] *= Ramp(i, fadeOut);
        }
    }

    // Rises from 0 at step 0 to 1 at step steps.
    private static float Ramp(int step, int steps) => 0.5f - 0.5f * MathF.Cos(MathF.PI * step / steps);
}
