namespace Ironbell;

/// <summary>Where one stand stands ([x, y, z]) and its turn about the vertical, in degrees.</summary>
public sealed class StandPlace
{
    public float[] position = new float[3];
    public float yaw;
}
