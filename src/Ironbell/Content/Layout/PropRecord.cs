using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One placed prop of the shop: a primitive shape, a model of the layout's models or raised
/// letters spelling text (lines split at "\n"), with its material, position, rotation (degrees
/// about x, y and z) and scale. A model's parts draw in their own colours or the materials they
/// name; the prop's material, where it gives one, takes the place of the model's first named
/// material. With repeat, the prop stands count times, each step further along (in the prop's
/// turned frame), under one object of its name.
/// </summary>
public class PropRecord
{
    public string name = "";
    public PrimitiveKind shape = PrimitiveKind.Cube;
    public string? model;
    public string? text;
    public string? material;
    public float[] position = new float[3];
    public float[] rotation = new float[3];
    public float[] scale = { 1, 1, 1 };
    public RepeatRecord? repeat;
}
