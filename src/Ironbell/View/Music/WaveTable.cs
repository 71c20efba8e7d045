namespace Ironbell;

/// <summary>One period of a wave, looked up by phase (0 to 1) between stored points: far cheaper than sines per sample.</summary>
internal sealed class WaveTable
{
    private const int Size = 4096;

    private readonly float[] points = new float[Size + 1];

    private WaveTable(Func<float, float> wave)
    {
        for (var i = 0; i <= Size; i++)
        {
            points[i] = wave(2f * MathF.PI * i / Size);
        }
    }

    public static WaveTable Sine { get; } = new(MathF.Sin);

    /// <summary>A soft pipe: the fundamental with a little of the octave and the twelfth.</summary>
    public static WaveTable Pipe { get; } = new(x => MathF.Sin(x) + 0.3f * MathF.Sin(2f * x) + 0.1f * MathF.Sin(3f * x));

    /// <summary>The wave at phase, which must lie in [0, 1).</summary>
    public float At(float phase)
    {
        var place = phase * Size;
        var i = (int)place;
        return points[i] + (place - i) * (points[i + 1] - points[i]);
    }
}
