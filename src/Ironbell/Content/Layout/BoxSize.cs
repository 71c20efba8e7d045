namespace Ironbell;

/// <summary>The size of one box of the interface, in reference pixels.</summary>
public sealed class BoxSize
{
    public float width;
    public float height;
}
