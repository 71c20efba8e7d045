using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>One authored primitive of a model: shape, placement, size, colour and the bone it follows when worn.</summary>
public sealed class ModelPartRecord
{
    public PrimitiveKind shape;
    public float[] pos = new float[3];
    public float[] rot = new float[3];
    public float[] size = { 1, 1, 1 };
    public string color = "#ffffff";
    public string? bone;

    public ModelPart ToPart() =>
        new(shape, Vec(pos), Vec(rot), Vec(size), Color.FromHex(color), -1, bone);

    public static ModelRecipe Recipe(string name, IEnumerable<ModelPartRecord> parts) =>
        new(name, parts.Select(p => p.ToPart()).ToList());

    private static Vector3 Vec(float[] v) => new(v[0], v[1], v[2]);
}
