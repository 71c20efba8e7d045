namespace Ironbell;

/// <summary>A soft held tone, like a recorder or a quiet organ pipe: it swells in, wavers slightly and fades.</summary>
internal sealed class PadTone : Voice
{
    private const float AttackSeconds = 0.35f;
    private const float VibratoHz = 4.8f;
    private const float VibratoDepth = 0.003f;

    private float step;
    private float phase;
    private float vibratoStep;
    private float vibratoPhase;
    private int attack;
    private int age;

    protected override float ReleaseSeconds => 0.6f;

    protected override void OnBegin(int midi, int sampleRate, uint seed)
    {
        // Phases count in periods, 0 to 1.
        step = TuneNotation.Hz(midi) / sampleRate;
        vibratoStep = VibratoHz / sampleRate;
        // Each tone wavers out of step with the others.
        vibratoPhase = seed % 1000 / 1000f;
        phase = 0f;
        attack = (int)(AttackSeconds * sampleRate);
        age = 0;
    }

    protected override void Generate(Span<float> into)
    {
        var pipe = WaveTable.Pipe;
        var sine = WaveTable.Sine;
        for (var i = 0; i < into.Length; i++)
        {
            var swell = age < attack ? 0.5f - 0.5f * MathF.Cos(MathF.PI * age / attack) : 1f;
            age++;
            vibratoPhase = Wrap(vibratoPhase + vibratoStep);
            phase = Wrap(phase + step * (1f + VibratoDepth * sine.At(vibratoPhase)));
            into[i] = swell * pipe.At(phase);
        }
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
