using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One placed prop of the shop: a primitive shape, or a model of the layout's models (drawn with
/// its own colours, the material filling its first slot), with its material, position, rotation
/// (degrees about x, y and z) and scale.
/// </summary>
public sealed class PropRecord
{
    public string name = "";
    public PrimitiveKind shape = PrimitiveKind.Cube;
    public string? model;
    public string? material;
    public float[] position = new float[3];
    public float[] rotation = new float[3];
    public float[] scale = { 1, 1, 1 };
}
