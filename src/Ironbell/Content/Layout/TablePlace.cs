namespace Ironbell;

/// <summary>Where one table stands ([x, y, z]) and its turn about the vertical, in degrees.</summary>
public sealed class TablePlace
{
    public float[] position = new float[3];
    public float yaw;
}
