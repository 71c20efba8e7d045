namespace Ironbell;

/// <summary>A delay that smears echoes into a wash without colouring them.</summary>
internal sealed class AllpassFilter
{
    private const float Gain = 0.5f;

    private readonly float[] line;
    private int index;

    public AllpassFilter(int delay) => line = new float[delay];

    public float Process(float input)
    {
        var delayed = line[index];
        var output = delayed - Gain * input;
        line[index] = input + Gain * delayed;
        index = index + 1 == line.Length ? 0 : index + 1;
        return output;
    }
}
