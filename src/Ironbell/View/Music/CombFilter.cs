namespace Ironbell;

/// <summary>A feedback delay whose echoes lose their treble as they repeat, as a room's walls do.</summary>
internal sealed class CombFilter
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly float damping;
    private float low;
    private int index;

    public CombFilter(int delay, float feedback, float damping)
    {
        line = new float[delay];
        this.feedback = feedback;
        this.damping = damping;
    }

    public float Process(float input)
    {
        var output = line[index];
        low += (1f - damping) * (output - low);
        line[index] = input + feedback * low;
        index = index + 1 == line.Length ? 0 : index + 1;
        return output;
    }
}
