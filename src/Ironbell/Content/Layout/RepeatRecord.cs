namespace Ironbell;

/// <summary>A row of copies of a prop: how many, and the step [x, y, z] from one to the next.</summary>
public sealed class RepeatRecord
{
    public int count = 1;
    public float[] step = new float[3];
}
