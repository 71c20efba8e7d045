namespace Ironbell;

/// <summary>A decorative spinning crystal: where it floats, its size, spin (degrees per second) and colour.</summary>
public sealed class CrystalRecord
{
    public float[] position = new float[3];
    public float[] size = { 1, 1, 1 };
    public float speed;
    public string color = "#ffffff";
}
